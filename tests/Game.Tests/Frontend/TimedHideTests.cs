/*
 * Checks that TimedHide switches its own object off after its time, and that hiding the parent
 * screen first does not bring the message back later.
 */
using Engine;
using Game.Frontend;

namespace Game.Tests.Frontend;

public class TimedHideTests
{
    [Fact]
    public void A_message_hidden_with_its_screen_stays_hidden_when_the_screen_returns()
    {
        using var world = new World();
        var screen = world.CreateObject("Screen");
        var toast = screen.CreateChild("Toast");
        toast.AddComponent<TimedHide>();
        world.RunSeconds(1f);

        // Only the parent is switched off here, so the toast must clear its own flag to stay
        // hidden when the screen returns.
        screen.SetActive(false);
        world.Step(0.016f);
        screen.SetActive(true);
        world.Step(0.016f);

        Assert.False(toast.ActiveSelf);
    }

    [Fact]
    public void A_shown_message_hides_itself_after_its_time()
    {
        using var world = new World();
        var toast = world.CreateObject("Toast");
        // The time is set as the component is added, before any step runs.
        toast.AddComponent<TimedHide>(t => t.Seconds = 1f);
        world.RunSeconds(0.9f);
        Assert.True(toast.ActiveSelf);
        world.RunSeconds(0.2f);
        Assert.False(toast.ActiveSelf);
    }
}
