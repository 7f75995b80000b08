using Engine;
using Engine.UI;
using Game.Ads.Hooks;
using Game.State;

namespace Game.Frontend;

/// <summary>
/// The settings and about dialogs of the menu: the three graphics qualities with their button pictures,
/// the about text with its social links, and the buttons that hand over to the host (rate, more games,
/// privacy). The volume sliders in the settings dialog belong to the sound manager.
/// </summary>
public sealed partial class Menus_Script_Handler
{
    public SceneObject settings_Dialoug;
    public UiImage lowButton, mediumButton, highButton;
    public Sprite lowButton_ON, mediumButton_ON, highButton_ON, lowButton_OFF, mediumButton_OFF, highButton_OFF;
    public SceneObject aboutUs_Dialoug;
    public string aboutUs_text = "";
    public UiText aboutUs_Text_UI;
    public SceneObject[] aboutUsDialoug_InteractiveButtons = Array.Empty<SceneObject>();
    public bool showSocialMediaButtons = true;
    public string fb_Link = "", youTube_Link = "", twitterLink = "", gPlus_Link = "";

    /// <summary>Stored keys that replace the scene's social addresses, like the host's pages are options of the desktop.</summary>
    public const string FacebookPageKey = "SocialFacebookPage";
    public const string YoutubePageKey = "SocialYoutubePage";
    public const string TwitterPageKey = "SocialTwitterPage";
    public const string GooglePlusPageKey = "SocialGooglePlusPage";

    public void settingsDialoug(bool temp)
    {
        Click();
        if (temp) AdvertisingSystem.ADShowTable();
        else AdvertisingSystem.ADShowNative();
        if (settings_Dialoug == null)
        {
            Log.Error("The menu has no settings dialog to open.");
            return;
        }
        settings_Dialoug.SetActive(temp);
    }

    public void changeQuality_Settings(int temp)
    {
        Click();
        switch (temp)
        {
            case 1:
                World.Platform.SetQuality(1, vSync: false, antiAliasing: 0);
                ShowQualityPictures(low: true, medium: false, high: false);
                break;
            case 2:
                World.Platform.SetQuality(3, vSync: false, antiAliasing: 0);
                ShowQualityPictures(low: false, medium: true, high: false);
                break;
            case 3:
                World.Platform.SetQuality(5, vSync: false, antiAliasing: 1);
                ShowQualityPictures(low: false, medium: false, high: true);
                break;
        }
    }

    public void aboutUsDialoug(bool temp)
    {
        Click();
        if (aboutUs_Dialoug == null)
        {
            Log.Error("The menu has no about dialog to open.");
            return;
        }
        aboutUs_Dialoug.SetActive(temp);
    }

    public void rateUSButton()
    {
        Click();
        CustomAnalytics.logDesignEvent("Rated_from_MainMenu");
        AdsUtility.openRateApp();
    }

    public void moreAppsButton() => AdvertisingSystem.ADShowMoreExciting();

    public void privacyButton_Click() => AdvertisingSystem.YinSiZhengCe();

    public void visitFacebook()
    {
        Click();
        OpenPage(FacebookPageKey, fb_Link);
    }

    public void visitYoutube()
    {
        Click();
        OpenPage(YoutubePageKey, youTube_Link);
    }

    public void visitTwitter()
    {
        Click();
        OpenPage(TwitterPageKey, twitterLink);
    }

    public void visitGooglePlus() => OpenPage(GooglePlusPageKey, gPlus_Link);

    partial void SetUpSettingsAndAbout()
    {
        ShowStartingQuality();
        if (aboutUs_Text_UI != null) aboutUs_Text_UI.Text = aboutUs_text;
        if (showSocialMediaButtons) return;
        foreach (var button in aboutUsDialoug_InteractiveButtons) button?.SetActive(false);
    }

    /// <summary>Marks the quality the platform starts with, before the player has chosen one.</summary>
    private void ShowStartingQuality()
    {
        int level = World.Platform.QualityLevel;
        ShowQualityPictures(low: level <= 1, medium: level is 2 or 3, high: level >= 4);
    }

    private void ShowQualityPictures(bool low, bool medium, bool high)
    {
        if (lowButton != null) lowButton.Sprite = low ? lowButton_ON : lowButton_OFF;
        if (mediumButton != null) mediumButton.Sprite = medium ? mediumButton_ON : mediumButton_OFF;
        if (highButton != null) highButton.Sprite = high ? highButton_ON : highButton_OFF;
    }

    /// <summary>An empty address or one that is not a web page opens nothing (the platform refuses it).</summary>
    private void OpenPage(string key, string sceneAddress)
    {
        string address = Settings.GetString(key, sceneAddress);
        if (string.IsNullOrWhiteSpace(address)) return;
        World.Platform.OpenUrl(address.Trim());
    }
}
