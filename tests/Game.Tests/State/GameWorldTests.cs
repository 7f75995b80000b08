using Engine;
using Game.State;

namespace Game.Tests.State;

public class GameWorldTests
{
    [Fact]
    public void The_game_world_is_the_one_last_chosen_and_is_let_go_when_disposed()
    {
        var first = GameTestWorld.Create();
        var second = GameTestWorld.Create();
        Assert.Same(second, GameWorld.Current);

        first.Dispose();
        Assert.Same(second, GameWorld.Current);

        second.Dispose();
        second.Dispose();
        Assert.Null(GameWorld.Current);
        Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("cashEarned"));
    }

    [Fact]
    public void A_world_made_or_stepped_without_being_chosen_is_not_the_game_world()
    {
        using var chosen = GameTestWorld.Create();
        using var other = new World();
        other.Step(0.016f);

        Prefs.SetInt("Chosen", 1);
        Assert.Equal(1, chosen.Settings.GetInt("Chosen"));
        Assert.False(other.Settings.HasKey("Chosen"));
    }
}
