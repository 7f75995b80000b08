/*
 * Builds the flight HUD under one canvas object and hands back the pieces the rest of the flight
 * has to be wired to. Build makes the joystick and the slider first, because the ControlPanel
 * takes both, and then points SliderTouch and PanelButtonPresser at that panel. Stick, HeldButton
 * and Build share one FirstTimeHints list, to which they add the key captions and the key card.
 * The readouts leave here without a controller or landing zone; FlightSequence.Assemble sets those
 * once they exist.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Level.Hud;
using Game.Scenes;

namespace Game.Controls;

/// <summary>
/// Draws the helicopter's control panel: the stick bottom left, the lift slider, the speed and turn buttons
/// bottom right, the flight figures, a mini-map and the goal line at the top, and the key card of the first flight.
/// Each button holds a virtual input button that a key can hold too.
/// </summary>
public static class FlightPanelBuilder
{
    private static readonly Color ButtonUp = Color.Hex(0x3F7F3A);
    private static readonly Color ButtonDown = Color.Hex(0x8A4A2A);
    private static readonly Color ButtonTurn = Theme.Steel;
    /// <summary>
    /// The last figure is the alpha, 175 of 255, so the level stays visible behind the goal and
    /// figure panels.
    /// </summary>
    private static readonly Color Readout = new(10, 16, 26, 175);

    public sealed class Parts
    {
        public SceneObject Canvas;
        public ControlPanel Panel;
        public FlightReadouts Readouts;
    }

    /// <summary>
    /// The caller must already have the music source and the trooper, since the panel keeps both;
    /// the helicopter's controller is made afterwards from the returned Panel.
    /// </summary>
    public static Parts Build(World world, SceneObject parent, AudioSource music, SceneObject trooper)
    {
        var canvas = world.CreateObject("FlightCanvas", parent);
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<UiCanvas>(c => c.SortOrder = GamePlayLayers.Hud);
        canvas.AddComponent<FreeCursorWhileShown>();

        // Created before the stick and the buttons because both add their key captions to its
        // list.
        var hints = canvas.AddComponent<FirstTimeHints>();
        var stick = Stick(canvas, hints);
        var slider = UiBuilder.Slider(canvas, "LiftSlider", new Color(255, 255, 255, 60), Theme.Accent, UiBuilder.At(0, 1, 210, 26, 40, -330));
        UiBuilder.Label(slider.Object, "Caption", FlightTexts.Lift, 22, Theme.Text, UiBuilder.At(0.5f, 0, 220, 30, 0, -34));
        // Sets the starting value without raising the slider's change event; the panel that works
        // with the slider does not exist yet.
        slider.SetValueWithoutNotify(0f);

        var panel = canvas.AddComponent<ControlPanel>(p =>
        {
            p.MusicSound = music;
            p.joystickValue = stick;
            p.LiftUPDown_Silder = slider;
            p.ParaTrooper = trooper;
        });
        slider.Object.AddComponent<SliderTouch>(t => t.Panel = panel);
        canvas.AddComponent<PanelButtonPresser>(b => b.Panel = panel);

        // The key names passed here are only drawn; a press reaches the flight through the virtual
        // button named last. The two speed buttons sit 110 apart and are 96 high, which leaves a
        // gap of 14.
        HeldButton(canvas, hints, "SpeedUp", FlightTexts.SpeedUp, "空格", ButtonUp, UiBuilder.At(1, 1, 130, 96, -40, -150), FlightButtons.SpeedUp);
        HeldButton(canvas, hints, "SpeedDown", FlightTexts.SpeedDown, "C", ButtonDown, UiBuilder.At(1, 1, 130, 96, -40, -40), FlightButtons.SpeedDown);
        HeldButton(canvas, hints, "TurnLeft", FlightTexts.TurnLeft, "Q", ButtonTurn, UiBuilder.At(1, 1, 110, 96, -330, -40), FlightButtons.TurnLeft);
        HeldButton(canvas, hints, "TurnRight", FlightTexts.TurnRight, "E", ButtonTurn, UiBuilder.At(1, 1, 110, 96, -190, -40), FlightButtons.TurnRight);

        var goal = UiBuilder.Panel(canvas, "Goal", Readout, UiBuilder.At(0.5f, 0, 620, 92, 0, 16), roundness: 0.4f);
        // The goal panel is for reading only, so it must not take pointer presses meant for what
        // lies under it.
        goal.GetComponent<UiImage>().RaycastTarget = false;
        UiBuilder.Label(goal, "Text", FlightTexts.Goal, 26, Theme.Gold, UiBuilder.At(0.5f, 0, 600, 40, 0, 6));
        // Starts empty, like the three figures below; FlightReadouts writes the text when the
        // rounded number first differs from its int.MinValue start.
        var distance = UiBuilder.Label(goal, "Distance", "", 28, Theme.Text, UiBuilder.At(0.5f, 0, 600, 40, 0, 46));

        var figures = UiBuilder.Panel(canvas, "Figures", Readout, UiBuilder.At(1, 0, 230, 130, -20, 16), roundness: 0.2f);
        figures.GetComponent<UiImage>().RaycastTarget = false;
        var height = UiBuilder.Label(figures, "Height", "", 26, Theme.Text, UiBuilder.At(0, 0, 210, 36, 14, 8), TextAlign.Left);
        var speed = UiBuilder.Label(figures, "Speed", "", 26, Theme.Text, UiBuilder.At(0, 0, 210, 36, 14, 48), TextAlign.Left);
        var engine = UiBuilder.Label(figures, "Engine", "", 26, Theme.Accent, UiBuilder.At(0, 0, 210, 36, 14, 88), TextAlign.Left);

        var map = UiBuilder.Group(canvas, "FlightMap", UiBuilder.At(0, 0, 190, 190, 20, 20));
        map.AddComponent<MiniMap>(m => m.Range = 90f);

        hints.Hints.Add(KeyCard(canvas));

        // Controller and LandingZone stay null here, and until Controller is set
        // FlightReadouts.LateUpdate returns at once, so the labels stay blank.
        var readouts = canvas.AddComponent<FlightReadouts>(r =>
        {
            r.Height = height;
            r.Speed = speed;
            r.Engine = engine;
            r.Distance = distance;
        });
        return new Parts { Canvas = canvas, Panel = panel, Readouts = readouts };
    }

    private static Joystick Stick(SceneObject canvas, FirstTimeHints hints)
    {
        var pad = UiBuilder.Image(canvas, "Stick", GamePlayIcons.Pad, new Color(255, 255, 255, 170), UiBuilder.At(0, 1, 210, 210, 40, -40));
        // The pad takes the drag and the knob does not, so a finger that lands on the knob still
        // moves the stick.
        pad.GetComponent<UiImage>().RaycastTarget = true;
        var knob = UiBuilder.Panel(pad, "Knob", new Color(255, 255, 255, 130), UiBuilder.Centered(0.5f, 0.5f, 78, 78), roundness: 1f);
        knob.GetComponent<UiImage>().RaycastTarget = false;
        // The pointer drags the same axes the movement keys set; the joystick shows whichever moved them.
        pad.AddComponent<OnScreenStick>();
        // A travel of 66 is the pad's half width less the knob's, 105 - 39, so at full deflection
        // the knob just touches the pad's edge. Resizing either one means working this out again.
        var stick = pad.AddComponent<Joystick>(j => { j.Knob = knob.GetComponent<UiRect>(); j.KnobTravel = 66f; });
        var hint = UiBuilder.Label(pad, "Keys", "W A S D", 22, Theme.Gold, UiBuilder.At(0.5f, 0, 210, 30, 0, -32));
        hints.Hints.Add(hint.Object);
        return stick;
    }

    /// <summary>
    /// The input argument must be one of the FlightButtons names, since holding the drawn button
    /// holds the virtual button of that name; key is just the caption text.
    /// </summary>
    private static void HeldButton(SceneObject canvas, FirstTimeHints hints, string name, string caption, string key, Color color, Action<UiRect> layout, string input)
    {
        var button = Widgets.Button(canvas, name, caption, color, layout, fontSize: 28);
        button.HoldsInputButton = input;
        var text = button.Object.Transform.Find("Text");
        // Offsets grow downward, so -12 lifts the caption to make room for the key name along the
        // bottom edge. A button without a Text child keeps its layout.
        if (text != null) text.Object.GetComponent<UiRect>().AnchoredPosition = new Vector2(0, -12);
        var hint = UiBuilder.Label(button.Object, "Key", key, 22, Theme.Gold, UiBuilder.At(0.5f, 1, 120, 30, 0, -8));
        hints.Hints.Add(hint.Object);
    }

    /// <summary>
    /// Returns the card so that Build can add it to the first-time hints along with the key
    /// captions.
    /// </summary>
    private static SceneObject KeyCard(SceneObject canvas)
    {
        var card = UiBuilder.Panel(canvas, "KeyCard", new Color(8, 12, 20, 215), UiBuilder.Centered(0.5f, 1f, 540, 116, -95, -80), roundness: 0.25f);
        card.GetComponent<UiImage>().RaycastTarget = false;
        card.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        UiBuilder.Label(card, "Title", FlightTexts.KeysTitle, 24, Theme.Accent, UiBuilder.At(0.5f, 0, 520, 34, 0, 6));
        UiBuilder.Label(card, "Keys", FlightTexts.Keys, 20, Theme.Text, UiBuilder.At(0.5f, 0, 520, 70, 0, 40));
        return card;
    }
}
