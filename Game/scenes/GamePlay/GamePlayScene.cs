/*
 * Supplies the regular campaign's levels, texts and palette to GamePlaySceneBuilder, which does
 * the actual construction. GameScenes registers Build under Name, so each build of the scene
 * starts from a fresh campaign object.
 */
using Engine;
using Game.Scenes.Levels;
using Game.Scenes.Levels.Regular;

namespace Game.Scenes;

/// <summary>The regular campaign's gameplay scene.</summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    /// <summary>
    /// The loading art takes its two colours from the same palette as Theme; switch both together.
    /// </summary>
    public static GamePlayCampaign Campaign() => new()
    {
        Title = "反恐行动",
        HalloweenMode = false,
        Theme = GamePlayTheme.Regular,
        Levels = RegularCampaign.Levels(),
        FailTexts = new List<string>
        {
            "你被敌人击倒了,再试一次!",
            "任务失败,重整旗鼓再出发!",
            "敌人太强大了,注意寻找掩护!",
            "别灰心,士兵!重新部署吧!",
            "行动失败,总部等待你的再次出击!",
        },
        LoadingArt = GamePlayPictures.LoadingArt(false, GamePlayTheme.Regular.LoadingTop, GamePlayTheme.Regular.LoadingBottom),
    };

    public static void Build(World world) => GamePlaySceneBuilder.Build(world, Campaign());
}
