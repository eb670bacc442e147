// The engine keeps process-wide state (the current engine, the log), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
