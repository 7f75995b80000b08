/*
 * Drives a world frame by frame with simulated pointer input and checks which UI elements react.
 * The constructor fixes the screen at 2560 by 1440 pixels and builds an empty canvas; xUnit makes
 * a new instance per test, so no elements or input state carry over. Tests add elements to that
 * canvas, step the world once, then press and release, often through ClickAt. One canvas unit is
 * two pixels here, so code that sets PointerPosition directly must double its canvas coordinates.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiPointerTests
{
    private readonly World _world = new();
    private readonly SceneObject _canvas;

    public UiPointerTests()
    {
        _world.Screen.Width = 2560;
        _world.Screen.Height = 1440;
        _canvas = UiBuilder.Canvas(_world, "Canvas");
    }

    /// <summary>
    /// Steps once with the button down and once with it up, so the world sees press and release in
    /// separate frames at the same position.
    /// </summary>
    private void ClickAt(Vector2 canvasUnits)
    {
        _world.Input.PointerPosition = canvasUnits * 2; // the screen is twice the reference size
        _world.Input.SetPointerButton(PointerButton.Left, true);
        _world.Step(0.016f);
        _world.Input.SetPointerButton(PointerButton.Left, false);
        _world.Step(0.016f);
    }

    [Fact]
    public void A_click_reaches_the_top_most_button_scaled_to_the_screen()
    {
        int under = 0, over = 0;
        // Both are centred on canvas (640, 360): Under covers x 490 to 790 and Over, added later
        // and so on top, x 590 to 690. The click at x 640 meets both and counts for Over alone, x
        // 520 meets only Under, and (100, 100) meets neither.
        UiBuilder.Button(_canvas, "Under", "A", Color.Gray, UiBuilder.Centered(0.5f, 0.5f, 300, 100), () => under++);
        UiBuilder.Button(_canvas, "Over", "B", Color.Gray, UiBuilder.Centered(0.5f, 0.5f, 100, 100), () => over++);
        _world.Step(0.016f);

        ClickAt(new Vector2(640, 360));
        ClickAt(new Vector2(520, 360));
        ClickAt(new Vector2(100, 100));

        Assert.Equal(1, over);
        Assert.Equal(1, under);
    }

    [Fact]
    public void Disabled_hidden_and_dragged_off_buttons_do_not_click()
    {
        int clicks = 0;
        var button = UiBuilder.Button(_canvas, "B", "B", Color.Gray, UiBuilder.Centered(0.5f, 0.5f, 200, 100), () => clicks++);
        _world.Step(0.016f);

        button.Interactable = false;
        ClickAt(new Vector2(640, 360));
        button.Interactable = true;
        button.Object.SetActive(false);
        ClickAt(new Vector2(640, 360));
        Assert.False(button.Click());
        button.Object.SetActive(true);

        // These are raw pixels: the press lands on canvas (640, 360), inside the button, and the
        // release on (5, 5), outside it. ClickAt cannot express this because it keeps one position
        // for both.
        _world.Input.PointerPosition = new Vector2(1280, 720);
        _world.Input.SetPointerButton(PointerButton.Left, true);
        _world.Step(0.016f);
        _world.Input.PointerPosition = new Vector2(10, 10);
        _world.Input.SetPointerButton(PointerButton.Left, false);
        _world.Step(0.016f);

        Assert.Equal(0, clicks);
        // A normal click must still count, which shows that the zero above came from the three
        // conditions and not from a dead button.
        ClickAt(new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_button_holds_its_input_button_and_a_slider_follows_the_drag()
    {
        var fire = UiBuilder.Button(_canvas, "Fire", "", Color.Red, UiBuilder.At(0, 0, 100, 100));
        fire.HoldsInputButton = "Fire";
        var slider = UiBuilder.Slider(_canvas, "Volume", Color.Gray, Color.Green, UiBuilder.At(0, 1, 400, 40, 0, -40));
        var changes = new List<float>();
        slider.AddListener(changes.Add);
        _world.Step(0.016f);

        // Pixel (100, 100) is canvas (50, 50), the middle of the 100 by 100 Fire button.
        _world.Input.PointerPosition = new Vector2(100, 100);
        _world.Input.SetPointerButton(PointerButton.Left, true);
        _world.Step(0.016f);
        _world.Step(0.016f);
        Assert.True(_world.Input.GetButton("Fire"));
        _world.Input.SetPointerButton(PointerButton.Left, false);
        _world.Step(0.016f);
        _world.Step(0.016f);
        Assert.False(_world.Input.GetButton("Fire"));

        // The slider spans canvas x 0..400 at the bottom edge: press at a quarter, drag to three quarters.
        _world.Input.PointerPosition = new Vector2(200, 2 * 660);
        _world.Input.SetPointerButton(PointerButton.Left, true);
        _world.Step(0.016f);
        // Pixel x 200 was canvas 100, and 100 / 400 = 0.25; pixel x 600 is canvas 300, giving
        // 0.75. The release happens at the same spot, so the listener hears exactly two changes.
        _world.Input.PointerPosition = new Vector2(600, 2 * 660);
        _world.Step(0.016f);
        _world.Input.SetPointerButton(PointerButton.Left, false);
        _world.Step(0.016f);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(new[] { 0.25f, 0.75f }, changes.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_scroll_view_brings_a_child_into_view_and_clips_hits()
    {
        var view = UiBuilder.Group(_canvas, "View", UiBuilder.At(0, 0, 300, 200));
        var content = UiBuilder.Group(view, "Content", r => r.At(new Vector2(0, 0), new Vector2(300, 1000)));
        var scroll = view.AddComponent<UiScrollView>(s => s.Content = content.GetComponent<UiRect>());
        int clicks = 0;
        UiButton last = null;
        // Items are 90 high and start 100 apart, so the last one covers content y 900 to 990. They
        // share one counter, so zero clicks means that none of the ten fired.
        for (int i = 0; i < 10; i++)
            last = UiBuilder.Button(content, "Item" + i, "" + i, Color.Gray, UiBuilder.At(0, 0, 300, 90, 0, i * 100), () => clicks++);
        _world.Step(0.016f);

        // Item 9 sits below the view: a click there is clipped away.
        ClickAt(new Vector2(150, 950));
        Assert.Equal(0, clicks);

        scroll.ScrollToChild(last.Transform);
        _world.Step(0.016f);
        // The item's bottom edge at 990 less the view height of 200 gives 790, which puts the item
        // at y 110 to 200 in the view.
        Assert.Equal(790, scroll.Offset.Y, 1);
        var r = last.Object.GetComponent<UiRect>().LocalRect;
        Assert.InRange(r.Bottom, 0, 200.01f);
        ClickAt(r.Center);
        Assert.Equal(1, clicks);
    }
}
