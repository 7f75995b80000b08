/*
 * Checks health packs and energy drinks: who may take them, how much they heal, what the warning
 * box says, and when healing wins the first level. Pickup places one in a LevelStage with its own
 * box and health bar, and Touch sends it a trigger event and steps once. Starting health comes
 * from the stage, and most cases sit right at a limit, so a small change to a threshold shows up
 * here.
 */
using Engine;
using Engine.UI;
using Game.Objects;

namespace Game.Tests.Objects;

public class PickupTests
{
    /// <summary>
    /// The tag is what makes the object a health pack or an energy drink. The box starts hidden, so
    /// a visible one means that the pickup has spoken.
    /// </summary>
    private static (PickupScript pickup, SceneObject box, UiImage bar) Pickup(LevelStage stage, string tag)
    {
        var w = stage.World;
        var box = w.CreateObject("WarningBox");
        box.AddComponent<UiText>();
        box.SetActive(false);
        var bar = w.CreateObject("HealthBar").AddComponent<UiImage>();
        var obj = w.CreateObject(tag + "Pickup", stage.Level);
        obj.Tag = tag;
        obj.AddComponent<MiniMapMarker>();
        var pickup = obj.AddComponent<PickupScript>(p =>
        {
            p.WarningTextBox = box;
            p.WarningTexts = new List<string> { "health is full" };
            p.HealthTextUI = bar;
        });
        return (pickup, box, bar);
    }

    private static void Touch(LevelStage stage, Engine.Component target, string tag = "Player")
    {
        target.OnTriggerEnter(ProbeCollider.On(stage.World, tag, tag));
        stage.World.Step(0.02f);
    }

    [Fact]
    public void A_health_pack_is_taken_at_exactly_twenty_below_the_maximum_with_a_short_note()
    {
        // 80 + 20 is exactly the maximum of 100, so the pack is still taken; at 81 it would pass
        // the maximum and is refused.
        using var stage = new LevelStage(level: 3, hitPoints: 80);
        var (pickup, box, bar) = Pickup(stage, "Health");
        var marker = pickup.GetComponent<MiniMapMarker>();

        Touch(stage, pickup);

        Assert.Equal(100f, stage.Player.HitPoints);
        Assert.Equal(1f, bar.FillAmount);
        Assert.False(pickup.Object.ActiveSelf);
        Assert.True(marker.IsHidden);
        // A short note says what the pack gave.
        Assert.True(box.ActiveSelf);
        Assert.Equal("+20 生命值", box.GetComponent<UiText>().Text);
        // The note for a taken pack is gone after 1.62 s, sooner than the refusal message, which
        // stays for about three seconds.
        stage.World.RunSeconds(1.6f);
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void A_health_pack_is_refused_one_point_higher_with_the_message_for_three_seconds()
    {
        using var stage = new LevelStage(level: 3, hitPoints: 81);
        var (pickup, box, _) = Pickup(stage, "Health");

        Touch(stage, pickup);

        Assert.Equal(81f, stage.Player.HitPoints);
        Assert.True(pickup.Object.ActiveSelf);
        Assert.True(box.ActiveSelf);
        Assert.Equal("health is full", box.GetComponent<UiText>().Text);
        // The message is still up at 2.92 s and gone at 3.12 s.
        stage.World.RunSeconds(2.9f);
        Assert.True(box.ActiveSelf);
        stage.World.RunSeconds(0.2f);
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void Energy_drinks_go_past_the_maximum()
    {
        using var stage = new LevelStage(level: 3, hitPoints: 100);
        var (first, _, bar) = Pickup(stage, "EnergyDrink");
        var (second, _, _) = Pickup(stage, "EnergyDrink");
        // Both drinks drive the same bar, so it can be read after the second one.
        second.HealthTextUI = bar;

        Touch(stage, first);
        Touch(stage, second);

        // Each drink adds 5, also at full health: 100 becomes 110, while the bar stays at its full
        // value of 1.
        Assert.Equal(110f, stage.Player.HitPoints);
        Assert.Equal(1f, bar.FillAmount);
        Assert.False(first.Object.ActiveSelf || second.Object.ActiveSelf);
    }

    [Fact]
    public void Only_the_player_takes_pickups()
    {
        using var stage = new LevelStage(level: 3, hitPoints: 50);
        var (pickup, _, _) = Pickup(stage, "Health");
        Touch(stage, pickup, tag: "Enemy");
        Assert.Equal(50f, stage.Player.HitPoints);
        Assert.True(pickup.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(60f, "Health", true)]       // 60 + 20 = 80 exactly
    [InlineData(59.9f, "Health", false)]    // 79.9
    [InlineData(75f, "EnergyDrink", true)]
    [InlineData(74.9f, "EnergyDrink", false)]
    public void The_first_level_is_won_by_healing_to_eighty(float start, string kind, bool wins)
    {
        using var stage = new LevelStage(level: 1, hitPoints: start);
        var (pickup, _, _) = Pickup(stage, kind);
        Touch(stage, pickup);
        stage.Settle();
        Assert.Equal(wins, stage.Won);
    }

    [Fact]
    public void Healing_to_eighty_wins_nothing_outside_the_first_regular_level()
    {
        // Both stages heal from 60 to 80, the winning value. The first differs from the winning
        // case by its level number, the second only by its campaign.
        using var other = new LevelStage(level: 3, hitPoints: 60);
        Touch(other, Pickup(other, "Health").pickup);
        other.Settle();
        Assert.False(other.Won);

        using var halloween = new LevelStage(level: 1, halloween: true, hitPoints: 60);
        Touch(halloween, Pickup(halloween, "Health").pickup);
        halloween.Settle();
        Assert.False(halloween.Won);
    }
}
