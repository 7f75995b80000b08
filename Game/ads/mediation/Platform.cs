namespace Game.Ads.Mediation;

/// <summary>The store the build targets; sent to the server as "store".</summary>
public enum Platform
{
    Google = 41,
    Apple = 42,
    Amazon = 43,
}
