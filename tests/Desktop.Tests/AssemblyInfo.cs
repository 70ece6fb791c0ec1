// The engine keeps its running host in a static; tests build hosts one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
