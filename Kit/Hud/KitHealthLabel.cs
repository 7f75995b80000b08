using Engine;
using Engine.UI;

namespace Kit;

/// <summary>A HUD label with the player's hit points, rewritten when they change.</summary>
public sealed class KitHealthLabel : Component
{
    public KitPlayer Player;
    public string Prefix = "HP ";

    private UiText _text;
    private int _shown = int.MinValue;

    public override void Awake() => _text = GetComponent<UiText>();

    public override void LateUpdate()
    {
        if (Player == null || _text == null) return;
        int hp = (int)MathF.Ceiling(MathF.Max(0f, Player.HitPoints));
        if (hp == _shown) return;
        _shown = hp;
        _text.Text = Prefix + hp;
    }
}
