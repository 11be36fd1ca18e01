// The game keeps class-wide state, as designed: one test at a time, each from a fresh engine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
