// The engine keeps its current instance in static state; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
