// The log, the current engine and the framework are process-wide, and the window tests share one display, so every
// test class is in the assembly's one collection and runs after the others; only the kill test, which plays the real
// program in processes of its own on a display of its own, has a collection of its own and runs beside them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
