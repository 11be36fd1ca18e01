// Every test runs its own engine, and the engine is reached statically: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
