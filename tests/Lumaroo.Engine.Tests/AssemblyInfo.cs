// The engine keeps one running host in static state (as game code expects), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
