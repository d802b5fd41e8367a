// The engine keeps its world in static state, so tests that run a host must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
