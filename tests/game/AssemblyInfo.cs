// The engine and the framework keep process-wide state (the current engine, the log, the modules), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
