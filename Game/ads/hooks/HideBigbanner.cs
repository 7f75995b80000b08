using Engine;

namespace Game.Ads.Hooks;

/// <summary>Hides the big banner whenever its object is shown.</summary>
public sealed class HideBigbanner : Component
{
    public override void OnEnable() => AdsUtility.hideBigBanner();
}
