// The engine is reached statically: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
