// Each test's game world, and every value the game keeps in statics, belongs to that test's world and flow
// (GameWorld), so test classes run side by side. Tests that measure this thread's allocations or real frame
// times run alone, in the MeasuredAlone collection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
