using Engine;
using Engine.UI;
using Game.Content;
using Game.Text;

namespace Game.Frontend;

/// <summary>
/// The settings dialog's language button: it names the stored language in that language ("中文", "English")
/// and a press switches to the other. Every label shows the new language from the next frame on.
/// </summary>
public sealed class LanguageToggle : Component
{
    public UiText label;

    public override void OnEnable() => Refresh();

    public void Toggle()
    {
        Widgets.Click();
        LanguageSetting.Toggle(World.Settings);
        Refresh();
    }

    private void Refresh()
    {
        if (label != null) label.Text = LanguageSetting.Read(World.Settings) == GameLanguage.English ? "English" : "中文";
    }
}
