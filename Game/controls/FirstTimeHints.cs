using Engine;

namespace Game.Controls;

/// <summary>
/// Shows the key hints only on the first occasion ever (remembered under a stored key), and puts them away
/// a while after they appear.
/// </summary>
public sealed class FirstTimeHints : Component
{
    public const string SeenKey = "HeliKeysShown";

    public List<SceneObject> Hints = new();
    public float Seconds = 20f;

    public override void OnEnable()
    {
        bool seen = Settings.GetInt(SeenKey, 0) == 1;
        Show(!seen);
        if (seen) return;
        Settings.SetInt(SeenKey, 1);
        Invoke(() => Show(false), Seconds);
    }

    private void Show(bool shown)
    {
        foreach (var hint in Hints) hint?.SetActive(shown);
    }
}
