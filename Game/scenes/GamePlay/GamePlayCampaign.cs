using Engine.UI;
using Game.Scenes.Levels;

namespace Game.Scenes;

/// <summary>One campaign's gameplay scene content: its levels, look and texts.</summary>
public sealed class GamePlayCampaign
{
    public string Title = "";
    public bool HalloweenMode;
    public GamePlayTheme Theme = GamePlayTheme.Regular;
    public List<LevelBlueprint> Levels = new();
    /// <summary>Failure messages, one drawn at random when a level is lost.</summary>
    public List<string> FailTexts = new();
    public Sprite LoadingArt;

    public List<string> LevelNames => Levels.ConvertAll(l => l.Name);
}
