// The game keeps its singletons and shared flags in static fields, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
