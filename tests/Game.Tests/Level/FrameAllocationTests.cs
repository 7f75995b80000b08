using Kit;

namespace Game.Tests.Level;

/// <summary>
/// A fight's steady frames make no garbage: every enemy awake, hunting and shooting at the player (kept alive),
/// their tracers and puffs from the scene's pool, their walking grids made when the level started.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class FrameAllocationTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    [InlineData(11, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(10, true)]
    public void A_fighting_levels_steady_frames_allocate_nothing(int level, bool halloween)
    {
        using var game = new GameplayWorld();
        game.StartPlaying(level, halloween);
        var player = game.Player;
        var enemies = game.Level.Enemies.GetComponentsInChildren<KitEnemy>(includeInactive: true);
        foreach (var e in enemies)
        {
            e.Object.SetActive(true);
            e.Hear(player.Transform.Position);
        }
        Fight(game, player, 240);
        int shotsBefore = enemies.Sum(e => e.ShotsFired);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Fight(game, player, 300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(enemies.Sum(e => e.ShotsFired) > shotsBefore, "the enemies did not shoot");
        Assert.Equal(0, allocated);
    }

    private static void Fight(GameplayWorld game, KitPlayer player, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            player.HitPoints = 1e9f;
            game.World.Step(GameplayWorld.Frame);
        }
    }
}
