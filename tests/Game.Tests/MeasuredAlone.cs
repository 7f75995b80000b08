namespace Game.Tests;

/// <summary>
/// Tests that count allocations, time real frames or race a real exchange against the game's give-up timer: they
/// run after the others, one at a time, so the load of the parallel tests cannot decide them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
