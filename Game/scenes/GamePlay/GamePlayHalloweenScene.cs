/*
 * Describes the Halloween campaign as a GamePlayCampaign and passes it to GamePlaySceneBuilder,
 * which does the actual building. Campaign() makes a fresh object on each call, with its own fail
 * texts and loading picture, and Build calls it once per scene build.
 */
using Engine;
using Game.Scenes.Levels.Halloween;

namespace Game.Scenes;

/// <summary>The second campaign's gameplay scene: night places and the undead.</summary>
public static class GamePlayHalloweenScene
{
    public const string Name = "GamePlay Halloween";

    public static GamePlayCampaign Campaign() => new()
    {
        Title = "万圣惊魂",
        HalloweenMode = true,
        Theme = GamePlayTheme.Halloween,
        Levels = HalloweenCampaign.Levels(),
        FailTexts = new List<string>
        {
            "亡灵吞噬了你,再试一次!",
            "黑夜太漫长了,重新出发吧!",
            "小心身后的怪物!",
            "勇气不灭,再战一回!",
            "墓地的诅咒还没有解除!",
        },
        LoadingArt = GamePlayPictures.LoadingArt(true, GamePlayTheme.Halloween.LoadingTop, GamePlayTheme.Halloween.LoadingBottom),
    };

    public static void Build(World world) => GamePlaySceneBuilder.Build(world, Campaign());
}
