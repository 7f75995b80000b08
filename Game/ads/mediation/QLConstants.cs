namespace Game.Ads.Mediation;

public static class QLConstants
{
    public const string REQUEST_LOADED = "loaded";
    public const string REQUEST_FAILED = "failed";
    /// <summary>Sent to the server as "orvdkVersion".</summary>
    public const string QuillonVersion = "3.3.21";
    /// <summary>Sent to the server as "sdkVersionID" and "sdkVersion".</summary>
    public const string sdkVersionID = "91";
    public const string networkErrorMsg = "Sorry! There was a Network Error";
    public const float LOAD_THRESHOLD = 5.0f;
    public const string ADAPP_KEY = "appKey";
    public const string ADAPP_ID = "appID";
    public const string ADUNIT_ID = "adUnitID";
    public const string EXTRA_ID_1 = "extraID_1";
}
