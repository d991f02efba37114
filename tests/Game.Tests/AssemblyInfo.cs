// The game's scripts publish themselves in static fields, one scene at a time: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
