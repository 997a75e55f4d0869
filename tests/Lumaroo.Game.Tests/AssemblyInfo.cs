// The game keeps singletons and events in static state, as it was designed; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
