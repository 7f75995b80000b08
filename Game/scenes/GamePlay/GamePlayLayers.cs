namespace Game.Scenes;

/// <summary>Drawing order of the gameplay scenes' canvases, back to front.</summary>
public static class GamePlayLayers
{
    public const int Scope = 5;
    public const int Hud = 10;
    public const int SkeletonPicture = 11;
    public const int PickupMessages = 12;
    public const int ScreenFade = 15;
    public const int Dialogs = 20;
    public const int CutsceneBriefing = 25;
}
