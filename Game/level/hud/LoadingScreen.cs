using Engine;
using Engine.UI;

namespace Game.Level.Hud;

/// <summary>The loading screen over a level's start: the level's title and a bar that fills while it shows.</summary>
public sealed class LoadingScreen : Component
{
    public UiText Title;
    public UiText Subtitle;
    public UiImage Bar;
    /// <summary>Per level, index level number − 1: the place's name.</summary>
    public List<string> LevelNames = new();
    public string CampaignName = "";
    /// <summary>Seconds the bar takes to fill (the controller shows the screen for 2 s).</summary>
    public float FillSeconds = 2f;

    private float _shown;

    public override void OnEnable()
    {
        _shown = 0;
        if (Bar != null) Bar.FillAmount = 0;
        int level = Gameplay_Script_Handler.gsh?.selectedLevel_Prefs ?? 1;
        if (Title != null) Title.Text = "第 " + level + " 关";
        if (Subtitle != null)
            Subtitle.Text = level >= 1 && level <= LevelNames.Count ? CampaignName + " · " + LevelNames[level - 1] : CampaignName;
    }

    public override void Update()
    {
        _shown += Time.DeltaTime;
        if (Bar != null) Bar.FillAmount = FillSeconds <= 0 ? 1 : _shown / FillSeconds;
    }
}
