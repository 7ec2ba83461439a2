// The hub and the store are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
