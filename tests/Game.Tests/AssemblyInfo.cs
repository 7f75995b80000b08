// Game code registers scene controllers in static fields and reaches the game's world (GameWorld) statically,
// so tests in this assembly must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
