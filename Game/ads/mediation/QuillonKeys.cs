/*
 * Names the stored settings the SDK reads and writes; renaming a key loses touch with values
 * already saved under it.
 */
namespace Game.Ads.Mediation;

/// <summary>Stored-setting keys of the SDK.</summary>
public static class QuillonKeys
{
    public const string AppID = "Quillon_AppID";
    public const string DeviceID = "Quillon_DeviceID";
    public const string Region = "Quillon_Region";
    public const string SessionToken = "sessionToken";
    public const string HideAllAds = "quillon_hide_all_ads";
}
