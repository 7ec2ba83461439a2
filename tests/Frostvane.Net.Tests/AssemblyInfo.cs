// The log and the clock are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
