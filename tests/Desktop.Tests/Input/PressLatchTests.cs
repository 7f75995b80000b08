using Desktop.Input;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests.Input;

public class PressLatchTests
{
    /// <summary>Per frame: is the button held when sampled, and how many presses arrived since the last frame.</summary>
    [Theory]
    [InlineData(new[] { false, false }, new[] { 1, 0 }, new[] { true, false })]            // press and release between frames
    [InlineData(new[] { true, true, false }, new[] { 1, 0, 0 }, new[] { true, true, false })] // an ordinary held press
    [InlineData(new[] { false, false, false }, new[] { 0, 0, 0 }, new[] { false, false, false })]
    [InlineData(new[] { false, false, false }, new[] { 1, 1, 0 }, new[] { true, false, false })] // a second quick press needs a release between
    public void The_game_sees_every_press_for_at_least_one_frame(bool[] held, int[] presses, bool[] seen)
    {
        var latch = new PressLatch();
        for (int i = 0; i < held.Length; i++) Assert.Equal(seen[i], latch.Next(held[i], presses[i]));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(12)]
    [InlineData(4)]
    public void A_click_whose_press_and_release_fall_between_two_frames_still_clicks_a_button(int framesPerSecond)
    {
        using var world = new World();
        float frame = 1f / framesPerSecond;
        var canvas = UiBuilder.Canvas(world, "Ui");
        int clicks = 0;
        var button = UiBuilder.Button(canvas, "Go", "Go", Color.Green, UiBuilder.Centered(0.5f, 0.5f, 200, 80), () => clicks++);
        world.Step(frame);
        world.Input.PointerPosition = button.GetComponent<UiRect>().ScreenRect.Center;

        var latch = new PressLatch();
        // The window saw a press and its release since the last frame; the button is up when sampled.
        world.Input.SetPointerButton(PointerButton.Left, latch.Next(heldNow: false, pressesSinceLastFrame: 1));
        world.Step(frame);
        world.Input.SetPointerButton(PointerButton.Left, latch.Next(heldNow: false, pressesSinceLastFrame: 0));
        world.Step(frame);

        Assert.Equal(1, clicks);
    }
}
