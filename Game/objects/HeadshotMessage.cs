using Engine;
using Engine.UI;

namespace Game.Objects;

/// <summary>
/// A head part's showing of the HUD's headshot message: shortly after the killing hit, for a second and a
/// half. Switched on only while it runs, so a headshot in a fight starts nothing new.
/// </summary>
public sealed class HeadshotMessage : Component
{
    public const float ShowAfter = 0.01f, ShowFor = 1.5f;

    public UiText Text;
    private float _age = -1;

    public override void Awake()
    {
        if (_age < 0) Enabled = false;
    }

    public void Show()
    {
        _age = 0;
        Enabled = true;
    }

    public override void Update()
    {
        bool shown = _age >= ShowAfter;
        _age += Time.DeltaTime;
        if (!shown && _age >= ShowAfter) Text?.Object.SetActive(true);
        if (_age < ShowAfter + ShowFor) return;
        Text?.Object.SetActive(false);
        Enabled = false;
    }
}
