// Game code registers scene controllers in static fields and reaches the current world statically,
// so tests in this assembly must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
