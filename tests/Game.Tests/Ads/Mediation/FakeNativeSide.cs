/*
 * Plays the platform's advertising side for tests. Calls put their replies in a queue, and Update
 * sends them to the named listener through World.SendMessage, so the caller never receives a reply
 * inside its own call. The public fields choose the outcome and are read when a call is made, so
 * they must be set before it.
 */
using Engine;
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

/// <summary>A native side that answers on the next frame, by name, like a platform's would.</summary>
public sealed class FakeNativeSide : Component, IQuillonNativeSide
{
    public string Identifier = "test-ad-id";
    public bool IdentifierFails;
    public bool CanDisplay = true;
    public int Shown;
    /// <summary>
    /// Each entry holds the listener, the method name and the argument, in the order SendMessage
    /// takes them.
    /// </summary>
    private readonly Queue<(string, string, string)> _outbox = new();

    public void RequestAdvertisingIdentifier(string listener) =>
        _outbox.Enqueue(IdentifierFails ? (listener, "didFailedToGenerateAdvertisingID", "no-id") : (listener, "didGeneratedAdvertisingID", Identifier));

    public void InitializeHouseNetwork(string listener) => _outbox.Enqueue((listener, "didInitializeEvent", CanDisplay ? "true" : "false"));

    /// <summary>
    /// A refusal is reported only through the return value: nothing is queued and Shown does not
    /// rise.
    /// </summary>
    public bool ShowHouseInterstitial(string listener)
    {
        if (!CanDisplay) return false;
        Shown++;
        _outbox.Enqueue((listener, "didDisplayInterstitialEvent", null));
        return true;
    }

    /// <summary>
    /// An ad that is shown stays open until the test calls this.
    /// </summary>
    public void Close(string listener = Quillon.QuillonObjectName) => _outbox.Enqueue((listener, "didCloseInterstitialEvent", null));

    public override void Update()
    {
        // The count is taken once, so a reply queued by a listener during this loop waits for the
        // next frame. Testing for an empty queue instead could loop forever with a listener that
        // asks again each time.
        for (int n = _outbox.Count; n > 0; n--)
        {
            var (target, method, argument) = _outbox.Dequeue();
            World.SendMessage(target, method, argument);
        }
    }
}
