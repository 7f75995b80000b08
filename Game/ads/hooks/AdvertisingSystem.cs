using Engine;
using Game.State;

namespace Game.Ads.Hooks;

/// <summary>
/// The bridge to the host application: each operation calls one host method by name. The caller always
/// goes on as if the call worked; a missing host is normal (desktop without a host), a failing host is logged.
/// </summary>
public static class AdvertisingSystem
{
    public static void ADShowTable() => Call("ADShowTable", "ADShowTable");
    public static void ADShowSceneNative() => Call("ADShowSceneNative", "ADShowSceneNative");
    public static void ADShowNative() => Call("ADShowNative", "ADShowNative");
    public static void ADShowCpVideoAd() => Call("ADShowCpVideoAd", "ShowCpVideoAd");
    public static void ADShowQuit() => Call(null, "ADShowQuit");
    public static void ADShowMoreExciting() => Call("ADShowMoreExciting", "MoreExciting");
    public static void ADShowMobileType() => Call("ADShowMobileType", "ADShowMobileType");
    public static void ADShowAward(string award) => Call("ADShowAward:" + award, "ADShowAward", award, withArgument: true);
    public static void YinSiZhengCe() => Call("YinSiZhengCe", "YinSiZhengCe");

    private static void Call(string logLine, string method, string argument = null, bool withArgument = false)
    {
        var world = GameWorld.Current;
        if (world == null) return;
        if (logLine != null) world.Log.Info(logLine);
        var host = world.Host;
        if (host == null) return;
        try
        {
            if (withArgument) host.Call(method, argument);
            else host.Call(method);
        }
        catch (Exception e)
        {
            world.Log.Warning($"Host method '{method}' failed: {e.Message}");
        }
    }
}
