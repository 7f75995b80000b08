using Engine;
using Engine.UI;
using Game.Ads.Mediation;
using Game.Content;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>
/// The advertising side's objects of the first scene: the SDK object with its listener and transport, the
/// interstitial gate, and the consent dialog that starts them. The SDK and the gate survive scene loads.
/// </summary>
public static class AdvertisingObjects
{
    public const string ConsentCanvasName = "Consent";
    public const string Heading = "Your privacy";
    public const string AcceptCaption = "Accept";
    public const string DeclineCaption = "Decline";
    public const string PrivacyCaption = "Privacy policy";

    /// <summary>Builds everything; <paramref name="afterConsent"/> is activated once the dialog is out of the way.</summary>
    public static Consent Build(World world, SceneObject afterConsent)
    {
        BuildSdk(world);
        world.CreateObject(nameof(AdmobMediationManager)).AddComponent<AdmobMediationManager>(g => g.adDelayInDays = 0);
        return BuildConsentDialog(world, afterConsent);
    }

    /// <summary>
    /// The SDK as shipped: the house network in every placement, and no switch credential, so the gate lets no
    /// interstitial through until a configuration turns them on.
    /// </summary>
    public static Quillon BuildSdk(World world)
    {
        var obj = world.CreateObject(Quillon.QuillonObjectName);
        var sdk = obj.AddComponent<Quillon>(q =>
        {
            q.bundleIdentifier = "com.zelby.shadowstrike";
            q.productName = "Shadow Strike";
            q.bundleVersion = "1.0";
            q.scenesArray = LocalPlacements();
        });
        obj.AddComponent<QuillonListener>();
        obj.AddComponent<NetworkLayer>();
        return sdk;
    }

    public static QLScene[] LocalPlacements() => new[]
    {
        Placement(PlaceholderName.MainMenu),
        Placement(PlaceholderName.OnPause),
        Placement(PlaceholderName.OnSuccess),
        Placement(PlaceholderName.OnFailure),
    };

    private static QLScene Placement(PlaceholderName placement) => new()
    {
        placeholderName = placement,
        interstitialAndVideoDetails = new QLInterstitialMediationDetails
        {
            networkList = new[] { AdNetworkNameInterstitial.QUILLON },
            failOver = AdNetworkNameInterstitial.EMPTY,
        },
        rewardedVideoDetails = new QLRewardedVideoMediationDetails
        {
            networkList = new[] { AdNetworkNameRewardedVideo.QUILLONREWARDEDVIDEO },
        },
    };

    /// <summary>The dialog with its text and buttons as set up in the scene, so a player online sees the same.</summary>
    private static Consent BuildConsentDialog(World world, SceneObject afterConsent)
    {
        var root = Canvas(world, ConsentCanvasName, sortOrder: 50);
        Panel(root, "Backdrop", Theme.Night, Fill(), roundness: 0);
        var card = Panel(root, "Card", Theme.Panel, Centered(0.5f, 0.5f, 1120, 664), roundness: 0.04f);
        card.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;

        var heading = Label(card, "Heading", Heading, 36, Theme.Accent, At(0.5f, 0, 1040, 52, 0, 22));
        var text = Label(card, "PolicyText", Consent.BuiltInPolicyText, 26, Theme.Text, At(0.5f, 0, 1040, 474, 0, 84), TextAlign.Left);
        text.VAlign = TextVAlign.Top;
        text.Shadow = false;

        var consent = root.AddComponent<Consent>(c =>
        {
            c.mText = text;
            c.Heading = heading;
            c.afterConsent = afterConsent;
        });
        consent.DeclineButton = Button(card, "DeclineButton", DeclineCaption, Theme.Steel, Centered(0.5f, 1, 240, 64, -300, -52),
            consent.ConsentDeclined, fontSize: 28).Object;
        consent.PrivacyPolicyButton = Button(card, "PrivacyPolicyButton", PrivacyCaption, Theme.PanelLight, Centered(0.5f, 1, 240, 64, 0, -52),
            consent.PrivacyPolicy, fontSize: 26).Object;
        consent.AcceptButton = Button(card, "AcceptButton", AcceptCaption, Theme.Olive, Centered(0.5f, 1, 240, 64, 300, -52),
            consent.ConsentAccepted, fontSize: 28).Object;
        return consent;
    }
}
