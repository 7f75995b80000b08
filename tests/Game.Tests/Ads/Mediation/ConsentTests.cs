/*
 * Runs the consent dialog inside a headless game and checks what each answer starts. Most tests
 * store an answer or none, load the Splash scene through StartGame, and then look at the dialog,
 * the SDK and the active scene. Either button stores its answer, starts the SDK and leads to the
 * main menu; the buttons differ in the consent that is passed on. The last test bypasses the scene
 * and builds bare Consent components to check when a later visit fills the dialog.
 */
using Engine.Platform;
using Engine.UI;
using Game.Ads.Mediation;
using Game.Tests.Frontend;

namespace Game.Tests.Ads.Mediation;

public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Kept in a field besides being handed to the world, so a test can change the network state
    /// while the game is running.
    /// </summary>
    private readonly HeadlessPlatform _platform = new();
    private readonly MenuWorld _game;

    public ConsentTests()
    {
        // Both values are static and outlive a test, so they are set here whatever an earlier test
        // left behind.
        Consent.firstRunOnly = true;
        AdmobMediationManager.AdCount = 1;
        _game = new MenuWorld(_platform);
    }

    public void Dispose()
    {
        _game.Dispose();
        Consent.firstRunOnly = true;
    }

    private Quillon Sdk => Quillon.Instance;
    /// <summary>
    /// The null-conditional makes a missing canvas count as not shown, just like an inactive one.
    /// </summary>
    private bool DialogShown => _game.World.FindAny(Game.Scenes.AdvertisingObjects.ConsentCanvasName)?.ActiveSelf == true;

    /// <summary>
    /// Null leaves the key absent, which is what a first run looks like. The value has to be stored
    /// before the scene loads, and two frames are enough for an accepted player to reach the main
    /// menu.
    /// </summary>
    private void StartGame(int? stored)
    {
        if (stored != null) _game.Set(Consent.ConsentValueKey, stored.Value);
        _game.Load("Splash");
        _game.Frames(2);
    }

    [Fact]
    public void On_the_first_run_the_dialog_waits_and_accepting_starts_everything_and_opens_the_menu()
    {
        StartGame(null);
        Assert.True(DialogShown);
        Assert.Equal(Consent.BuiltInPolicyText, _game.Obj("PolicyText").GetComponent<UiText>().Text);
        Assert.True(_game.Shown("AcceptButton") && _game.Shown("DeclineButton") && _game.Shown("PrivacyPolicyButton"));
        // Two seconds pass without a click to prove that the splash screen neither moves on nor
        // starts the SDK by itself.
        _game.Seconds(2);
        Assert.Equal("Splash", _game.World.Scenes.ActiveName);
        Assert.False(Sdk.initCalled);

        _game.Click("AcceptButton");
        _game.Frames(3);
        Assert.Equal(Consent.Accepted, _game.Int(Consent.ConsentValueKey));
        Assert.True(Sdk.initCalled);
        Assert.True(Sdk.userConsent);
        Assert.True(AdmobMediationManager.Instance.is_initialized);
        Assert.Equal("MainMenu", _game.World.Scenes.ActiveName);
        // Without a native side the identifier fails at once and the manager is still built, from the local placements.
        Assert.True(Sdk.isInitialized);
        Assert.IsType<RRMediationManager>(Sdk.mediationManager);
        Assert.True(_game.World.Log.Contains("ConsentLog:Consent Accepted."));
    }

    [Fact]
    public void A_player_who_accepted_before_is_not_asked_and_starts_with_consent()
    {
        StartGame(Consent.Accepted);
        Assert.False(DialogShown);
        Assert.True(Sdk.initCalled && Sdk.userConsent);
        Assert.Equal("MainMenu", _game.World.Scenes.ActiveName);
    }

    /// <summary>
    /// 7 and -3 are neither of the known answers and must be treated like a refusal: ask again and
    /// start nothing. Declining then does start the SDK and open the menu, but with consent false
    /// in both managers.
    /// </summary>
    [Theory]
    [InlineData(Consent.Declined)]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_declined_or_unknown_answer_asks_again_and_starts_nothing_until_a_button(int stored)
    {
        StartGame(stored);
        Assert.True(DialogShown);
        Assert.False(Sdk.initCalled);
        Assert.False(AdmobMediationManager.Instance.is_initialized);

        _game.Click("DeclineButton");
        _game.Frames(3);
        Assert.Equal(Consent.Declined, _game.Int(Consent.ConsentValueKey));
        Assert.True(Sdk.initCalled);
        Assert.False(Sdk.userConsent);
        Assert.False(AdmobMediationManager.Instance.m_consent);
        Assert.Equal("MainMenu", _game.World.Scenes.ActiveName);
    }

    [Fact]
    public void A_second_visit_in_the_same_run_fills_the_dialog_only_for_a_declined_player_offline()
    {
        // Clearing the flag puts the test in the position of a later visit. Three dialogs follow:
        // no stored answer offline stays blank, a declined player offline gets the built-in text
        // and buttons, and the same player online stays blank again.
        Consent.firstRunOnly = false;
        var consent = BareDialog();
        _game.Frames(1);
        Assert.Equal("", consent.mText.Text);
        Assert.False(consent.AcceptButton.ActiveSelf);

        _game.Set(Consent.ConsentValueKey, Consent.Declined);
        consent = BareDialog();
        _game.Frames(1);
        Assert.Equal(Consent.BuiltInPolicyText, consent.mText.Text);
        Assert.True(consent.AcceptButton.ActiveSelf);

        // Only the network state changes here, so the blank text of the third dialog is due to the
        // connection and not to the stored answer.
        _platform.InternetReachable = true;
        consent = BareDialog();
        _game.Frames(1);
        Assert.Equal("", consent.mText.Text);
    }

    /// <summary>A dialog set up without its text and with its buttons hidden, as a scene may have it.</summary>
    private Consent BareDialog()
    {
        var root = _game.World.CreateObject("BareConsent");
        var text = root.CreateChild("Text").AddComponent<UiText>();
        // Buttons begin inactive, so finding one active later proves that the dialog switched it
        // on.
        Engine.SceneObject Hidden(string name)
        {
            var b = root.CreateChild(name);
            b.SetActive(false);
            return b;
        }
        // The callback sets the references while the component is being added, so they are in
        // place when the next frame runs it.
        return root.AddComponent<Consent>(c =>
        {
            c.mText = text;
            c.AcceptButton = Hidden("Accept");
            c.DeclineButton = Hidden("Decline");
            c.PrivacyPolicyButton = Hidden("Privacy");
        });
    }
}
