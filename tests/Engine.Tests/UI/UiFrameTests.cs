/*
 * Checks that changes made during a frame's updates already show in that frame's draw list and in
 * hit tests. Each test builds UI on the shared canvas, steps once to settle it, queues an action
 * with DuringNextUpdate and steps again. The action then runs inside the world's own update, as
 * game code would, and the results are read without a further step.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The UI drawn after a frame is the UI as that frame's updates left it, and the next frame hit-tests the same.</summary>
public class UiFrameTests
{
    private readonly World _world = new();
    private readonly SceneObject _canvas;

    public UiFrameTests() => _canvas = UiBuilder.Canvas(_world, "Canvas");

    /// <summary>
    /// The action is cleared after it has run, so it acts in one frame only although the component
    /// stays in the world.
    /// </summary>
    private sealed class OnUpdate : Component
    {
        public Action Act;
        public override void Update()
        {
            Act?.Invoke();
            Act = null;
        }
    }

    private bool Drawn(SceneObject obj) => _world.Ui.DrawList.Any(item => item.Object == obj);

    private void DuringNextUpdate(Action act) => _world.CreateObject("Actor").AddComponent<OnUpdate>(o => o.Act = act);

    [Fact]
    public void A_panel_hidden_and_a_dialog_opened_in_an_update_are_drawn_so_that_same_frame()
    {
        var panel = UiBuilder.Panel(_canvas, "Panel", Color.Gray, UiBuilder.Fill());
        var dialog = UiBuilder.Panel(_canvas, "Dialog", Color.Gray, UiBuilder.Centered(0.5f, 0.5f, 200, 100));
        // Hidden before the first step, so the dialog has not been laid out while visible; the
        // frame that shows it must also give it its place.
        dialog.SetActive(false);
        _world.Step(0.016f);
        Assert.True(Drawn(panel));

        DuringNextUpdate(() =>
        {
            panel.SetActive(false);
            dialog.SetActive(true);
        });
        _world.Step(0.016f);

        Assert.False(Drawn(panel));
        Assert.True(Drawn(dialog));
        // The screen's centre is (640, 360), so a centred box of 200 by 100 starts at (640 - 100,
        // 360 - 50) = (540, 310).
        Assert.Equal(new RectF(540, 310, 200, 100), dialog.GetComponent<UiRect>().ScreenRect);
    }

    [Fact]
    public void On_the_frame_a_scene_loads_its_ui_is_drawn_and_the_old_one_is_gone()
    {
        SceneObject label = null;
        _world.Scenes.Register("Next", w =>
        {
            var canvas = UiBuilder.Canvas(w, "NextCanvas");
            label = UiBuilder.Label(canvas, "Hello", "hello", 20, Color.White, UiBuilder.Fill()).Object;
        });
        _world.Step(0.016f);

        // The load is asked for in the middle of an update, and the same step must build the new
        // scene and draw it. The label is assigned only by the scene's builder, so a value there
        // proves that it ran.
        DuringNextUpdate(() => _world.Scenes.Load("Next"));
        _world.Step(0.016f);

        Assert.NotNull(label);
        Assert.True(Drawn(label));
        Assert.DoesNotContain(_world.Ui.DrawList, item => item.Object.IsDestroyed);
    }

    [Fact]
    public void A_button_shown_in_an_update_is_under_the_pointer_once_the_frame_is_drawn()
    {
        var button = UiBuilder.Button(_canvas, "Late", "B", Color.Gray, UiBuilder.Centered(0.5f, 0.5f, 200, 100), () => { });
        button.Object.SetActive(false);
        _world.Step(0.016f);

        DuringNextUpdate(() => button.Object.SetActive(true));
        _world.Step(0.016f);
        Assert.True(Drawn(button.Object));
        // (640, 360) is the middle of the button. No step runs after the one that showed it, so
        // the hit test must already use the layout just drawn.
        Assert.Same(button.Object, _world.Ui.HitTest(new Vector2(640, 360)));
    }
}
