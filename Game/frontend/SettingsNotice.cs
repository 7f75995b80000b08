using Engine;
using Engine.Settings;
using Engine.UI;
using Game.Content;
using static Engine.UI.UiBuilder;

namespace Game.Frontend;

/// <summary>
/// Tells the player about the stored progress itself: once, when it was restored from the backup or could not
/// be read (and where the unreadable copy was kept), and for as long as it cannot be saved.
/// </summary>
public sealed class SettingsNotice : Component
{
    public const string CanvasName = "SettingsNoticeCanvas";
    private const float ShownSeconds = 12f;

    private SceneObject _banner;
    private UiText _text;
    private double _hideAt = double.MaxValue;
    private string _shownProblem;

    /// <summary>Whether this banner tells the start-up report (the menu's does; the level's only tells write problems).</summary>
    public bool TellsStartUp = true;

    /// <summary>What the banner says now; null while it is hidden.</summary>
    public string ShownText => _banner != null && _banner.ActiveSelf ? _text.Text : null;

    public static void AddTo(World world, bool tellsStartUp) =>
        world.CreateObject(CanvasName).AddComponent<SettingsNotice>(n => n.TellsStartUp = tellsStartUp);

    public static string LoadText(SettingsLoadReport report)
    {
        string what = report.Outcome switch
        {
            SettingsLoadOutcome.RestoredFromBackup => "进度文件损坏，已从备份恢复。",
            SettingsLoadOutcome.SomeValuesUnreadable => "部分进度无法读取，已使用默认值。",
            _ => "进度文件无法读取，已重新开始。",
        };
        return report.SetAsidePath == null ? what : what + "\n原文件保存在：" + report.SetAsidePath;
    }

    public override void Awake()
    {
        Object.AddComponent<UiRect>();
        Object.AddComponent<UiCanvas>(c => c.SortOrder = 900);
        // Below the menu's top bar, above its cards; opaque so that nothing behind it mixes with the text.
        _banner = Panel(Object, "SettingsNotice", Theme.Panel.WithAlpha((byte)255), Centered(0.5f, 0, 1000, 92, 0, 150), roundness: 0.3f);
        _banner.GetComponent<UiImage>().OutlineColor = Theme.Danger;
        _text = Label(_banner, "Text", "", 20, Theme.Text, r => { r.Stretch(); r.SizeDelta = new(-150, -8); r.AnchoredPosition = new(-60, 0); });
        Button(_banner, "CloseButton", "确定", Theme.Steel, At(1, 0.5f, 100, 52, -16, 0), Dismiss, fontSize: 22);
        _banner.SetActive(false);
    }

    public override void Start()
    {
        var report = TellsStartUp ? Settings.TakeLoadReportToTell() : null;
        if (report != null) Show(LoadText(report), Time.UnscaledTime + ShownSeconds);
    }

    public override void Update()
    {
        string problem = Settings.WriteProblem;
        if (problem != _shownProblem)
        {
            if (problem != null) Show("无法保存进度，稍后重试：" + problem, double.MaxValue);
            else if (_shownProblem != null) Show("进度已恢复保存。", Time.UnscaledTime + 3f);
            _shownProblem = problem;
        }
        if (_banner.ActiveSelf && Time.UnscaledTime >= _hideAt) _banner.SetActive(false);
    }

    private void Show(string text, double hideAt)
    {
        _text.Text = text;
        _hideAt = hideAt;
        _banner.SetActive(true);
    }

    private void Dismiss() => _banner.SetActive(false);
}
