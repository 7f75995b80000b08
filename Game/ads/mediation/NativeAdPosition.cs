/*
 * Names the edge, corner and centre positions for a native ad.
 */
namespace Game.Ads.Mediation;

public enum NativeAdPosition
{
    /// <summary>
    /// Being 0, this is what an unassigned field holds.
    /// </summary>
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
