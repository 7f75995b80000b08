using System.Collections;
using Engine;

namespace Game.Frontend;

/// <summary>Hides its object a while after each showing (short messages that need no close button).</summary>
public sealed class TimedHide : Component
{
    public float Seconds = 2.5f;

    public override void OnEnable() => StartRoutine(HideLater());

    // Hidden together with its screen, the message is over: it must not come back when the screen does.
    public override void OnDisable()
    {
        if (Object.ActiveSelf && !Object.IsDestroyed) Object.SetActive(false);
    }

    private IEnumerator HideLater()
    {
        yield return new WaitRealSeconds(Seconds);
        Object.SetActive(false);
    }
}
