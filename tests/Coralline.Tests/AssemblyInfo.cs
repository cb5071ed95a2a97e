// The game keeps its controllers in static fields, so tests share one engine at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
