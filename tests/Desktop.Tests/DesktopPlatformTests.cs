/*
 * Checks the desktop platform services without opening a window: the screen shake that stands for
 * vibration, the filter on addresses to open, and the quality presets.
 */
namespace Desktop.Tests;

public sealed class DesktopPlatformTests
{
    [Fact]
    public void Vibration_is_a_short_shake_that_fades_out()
    {
        var platform = new DesktopPlatform();
        Assert.Equal(0f, platform.CurrentShake(10.0));
        // Vibrate takes no time, so the shake is timed by the values passed to CurrentShake: full
        // at 10.0, weaker 0.15 s later, gone by 10.5.
        platform.Vibrate();
        float start = platform.CurrentShake(10.0);
        float later = platform.CurrentShake(10.15);
        Assert.True(start > later && later > 0f);
        Assert.Equal(0f, platform.CurrentShake(10.5));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_web_addresses_are_opened(string url) => Assert.False(new DesktopPlatform().OpenUrl(url));

    /// <summary>
    /// Levels out of range are clamped, not refused: 99 gives the same preset as 5, and -4 ends up
    /// at level 0 with fog scale 1.8.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1.45f)]
    [InlineData(3, true, 1f)]
    [InlineData(5, true, 0.75f)]
    [InlineData(99, true, 0.75f)]
    [InlineData(-4, false, 1.8f)]
    public void Quality_presets_decide_the_shadows_and_how_far_the_fog_lets_the_view_reach(int level, bool shadows, float fogScale)
    {
        var platform = new DesktopPlatform();
        Assert.Equal(3, platform.QualityLevel);
        platform.SetQuality(level, vSync: false, antiAliasing: 0);
        Assert.Equal(shadows, platform.Preset.Shadows);
        Assert.Equal(fogScale, platform.Preset.FogScale);
        Assert.Equal(Math.Clamp(level, 0, platform.QualityNames.Count - 1), platform.QualityLevel);
        Assert.False(platform.VSync);
    }
}
