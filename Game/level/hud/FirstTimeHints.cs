using Engine;
using Engine.Input;
using Engine.UI;
using Kit;

namespace Game.Level.Hud;

/// <summary>
/// Short hints for a new player, one at a time at the bottom of the screen the first time a level is played:
/// move, look, pick up, shoot, and the objective. Each goes as soon as the player has done it (or after a
/// while), H puts them all away, and once they are through they never come back.
/// </summary>
public sealed class FirstTimeHints : Component
{
    public const string DoneKey = "FirstTimeHintsDone";
    public const float MostSecondsPerHint = 12f;
    public const string DismissLine = "按 H 关闭提示";

    public Gameplay_Script_Handler Controller;
    public SceneObject Box;
    public UiText Text;
    public const string ObjectiveLine = "目标: {0}";

    /// <summary>The hint on screen (its index in the order), or -1.</summary>
    public int Current { get; private set; } = -1;
    public bool Finished { get; private set; }

    private float _shownFor;
    private System.Numerics.Vector3 _from;
    private float _yawFrom;
    private float _healthFrom;

    private enum Hint { Move, Look, PickUp, Shoot, Objective }
    private static readonly string[] Lines =
    {
        "用 W A S D 移动",
        "移动鼠标环顾四周",
        "走到绿色医疗包上即可拾取",
        "按鼠标左键射击, 右键瞄准",
        "",
    };

    public static FirstTimeHints Build(SceneObject canvas, Gameplay_Script_Handler controller, Engine.Rendering.Color panel, Engine.Rendering.Color text, Engine.Rendering.Color muted)
    {
        // Between the movement and the combat buttons, above the health bar; it takes no clicks.
        var box = UiBuilder.Panel(canvas, "FirstTimeHint", panel, UiBuilder.Centered(0.5f, 1, 540, 74, 0, -170), roundness: 0.4f);
        var line = UiBuilder.Label(box, "Text", "", 28, text, UiBuilder.At(0.5f, 0, 520, 40, 0, 6));
        UiBuilder.Label(box, "Dismiss", DismissLine, 18, muted, UiBuilder.At(0.5f, 0, 520, 24, 0, 46));
        foreach (var graphic in box.GetComponentsInChildren<UiGraphic>(includeInactive: true)) graphic.RaycastTarget = false;
        box.SetActive(false);
        return canvas.AddComponent<FirstTimeHints>(h =>
        {
            h.Controller = controller;
            h.Box = box;
            h.Text = line;
        });
    }

    public override void Start()
    {
        Finished = Settings.GetInt(DoneKey, 0) == 1;
        Box?.SetActive(false);
    }

    public override void Update()
    {
        if (Finished) return;
        var player = Controller?.CurrentLevel?.player;
        bool playing = player is { IsDead: false } && World.Screen.CursorCaptured && !Controller.level_complete_or_fail_event;
        Box?.SetActive(playing && Current >= 0);
        if (!playing) return;
        if (Input.GetKeyDown(Key.H))
        {
            Finish();
            return;
        }
        if (Current < 0 || IsDone((Hint)Current, player)) Next(player);
        else _shownFor += Time.DeltaTime;
    }

    private bool IsDone(Hint hint, KitPlayer player) => _shownFor >= MostSecondsPerHint || hint switch
    {
        Hint.Move => System.Numerics.Vector3.Distance(player.Transform.Position, _from) > 3f,
        Hint.Look => MathF.Abs(Angles.Delta(_yawFrom, Look(player)?.Yaw ?? _yawFrom)) > 45f,
        Hint.PickUp => player.HitPoints > _healthFrom || World.FindWithTag("Health") == null,
        Hint.Shoot => Input.GetButtonDown(KitInput.Fire),
        _ => _shownFor >= 6f,
    };

    private void Next(KitPlayer player)
    {
        Current++;
        // No health pack in the level: nothing to pick up.
        if (Current == (int)Hint.PickUp && World.FindWithTag("Health") == null) Current++;
        if (Current > (int)Hint.Objective)
        {
            Finish();
            return;
        }
        _shownFor = 0;
        _from = player.Transform.Position;
        _yawFrom = Look(player)?.Yaw ?? 0f;
        _healthFrom = player.HitPoints;
        if (Text != null) Text.Text = Current == (int)Hint.Objective ? string.Format(ObjectiveLine, ObjectiveText()) : Lines[Current];
        Box?.SetActive(true);
    }

    private string ObjectiveText()
    {
        int index = Controller.selectedLevel_Prefs - 1;
        return index >= 0 && index < Controller.objectiveTexts.Count ? Controller.objectiveTexts[index] : "";
    }

    private void Finish()
    {
        Finished = true;
        Current = -1;
        Settings.SetInt(DoneKey, 1);
        Box?.SetActive(false);
    }

    private static KitMouseLook Look(KitPlayer player) => player.CameraObject?.GetComponent<KitMouseLook>();
}
