// Tests record the debug log, which is one static sink: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
