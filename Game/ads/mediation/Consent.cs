using Engine;
using Engine.UI;
using Game.State;

namespace Game.Ads.Mediation;

/// <summary>
/// Asks for consent to data processing and personalised ads, remembers the answer, and starts the advertising
/// side with it. A player who accepted once is never asked again; one who declined is asked on every start.
/// </summary>
public sealed class Consent : Component
{
    public const string ConsentValueKey = "ConsentValue";
    public const int NoAnswer = 0;
    public const int Declined = 1;
    public const int Accepted = 2;

    public const string BuiltInPolicyText =
        "This app tracks how you play this game for example you fail, complete a certain level. How much time you spend on it etc. This is done to improve gaming experience for you and provide a more enjoyable game to you. This app also uses an advertisement technology to show you relevant and personalized ads.\n\n" +
        "For above purposes this app process some of your information like app usage data, your device specifications and identifiers, ad engagement and location. No sensitive information is processed and shared with any one.\n\n" +
        "This information is shared with our advertisement partners to tailor your advertisement experience. Your consent is required to collect all above information otherwise you may not want to play this game.For more information, you can always visit our privacy policy.\n\n" +
        "By accepting this you will help us improve this game for you.\nThanks";

    /// <summary>True when the process starts, and again after the application quits.</summary>
    public static bool firstRunOnly
    {
        get => GameWorld.Kept<Kept>().FirstRunOnly;
        set => GameWorld.Kept<Kept>().FirstRunOnly = value;
    }

    private sealed class Kept { public bool FirstRunOnly = true; }

    public string appPackage = "";
    public string privacyTextLink = "";
    public SceneObject AcceptButton;
    public SceneObject DeclineButton;
    public SceneObject PrivacyPolicyButton;
    public string PolicyText = BuiltInPolicyText;
    public UiText mText;
    public UiText Heading;
    /// <summary>Activated once the dialog is out of the way (the scene's next step, e.g. the studio movie).</summary>
    public SceneObject afterConsent;

    public override void Start()
    {
        int stored = getConsentValue();
        if (firstRunOnly || stored == Declined)
        {
            firstRunOnly = false;
            if (!(World.Platform?.InternetReachable ?? false))
            {
                if (mText != null) mText.Text = PolicyText;
                AcceptButton?.SetActive(true);
                DeclineButton?.SetActive(true);
                PrivacyPolicyButton?.SetActive(true);
            }
        }
        if (stored == Accepted)
        {
            Object.SetActive(false);
            InitEveryThingAfterConsent(Accepted);
            GoOn();
        }
    }

    public void ConsentAccepted() => Answer(Accepted, "Consent Accepted.");

    public void ConsentDeclined() => Answer(Declined, "Consent Declined.");

    /// <summary>Bound to the privacy button; the page itself is the menu's business.</summary>
    public void PrivacyPolicy() => Click();

    public int getConsentValue()
    {
        int value = Settings.GetInt(ConsentValueKey, NoAnswer);
        log("Consent Value is " + value);
        return value;
    }

    public void setContentValue(int status)
    {
        Settings.SetInt(ConsentValueKey, status);
        log("Consent Set to Status.");
    }

    public void InitEveryThingAfterConsent(int value)
    {
        if (value is Accepted or Declined)
        {
            bool consent = value == Accepted;
            try
            {
                Quillon.Instance?.initialize(consent);
                AdmobMediationManager.Instance?.initilaizeAds(consent);
            }
            catch (Exception e)
            {
                // The game goes on without ads rather than stopping at the dialog.
                GameWorld.Current?.Log.Error("Advertising did not start: " + e.Message);
            }
            log(consent ? "Status is True" : "Status is False");
        }
        log("Init with Value: " + value);
    }

    public void configureConsent() { }

    public void getTextFromWeb() { }

    public void log(string msg) => GameWorld.Current?.Log.Info("ConsentLog:" + msg);

    public override void OnApplicationQuit()
    {
        firstRunOnly = true;
        log("Consent Destroyed.");
    }

    private void Answer(int value, string logLine)
    {
        Click();
        setContentValue(value);
        Object.SetActive(false);
        InitEveryThingAfterConsent(value);
        log(logLine);
        GoOn();
    }

    private void GoOn() => afterConsent?.SetActive(true);

    private static void Click() => SoundManager_Script._instance?.buttonClickSound();
}
