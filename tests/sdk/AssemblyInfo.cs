// The engine and the framework keep process-wide state (the current engine, the log, the pools), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
