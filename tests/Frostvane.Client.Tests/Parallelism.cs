// The client keeps its services, its clock and its log in statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
