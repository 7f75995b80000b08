using Engine;
using Game.Level;

namespace Game.Controls;

/// <summary>Puts the level's own screen cards (the bone picture of the second campaign) away while its object is shown.</summary>
public sealed class LevelCardsHidden : Component
{
    public List<string> Cards = new() { "SkeletonCanvas" };

    private readonly List<SceneObject> _hidden = new();

    public override void OnEnable()
    {
        var level = Object.GetComponentInParent<LevelModel>()?.Object;
        if (level == null) return;
        foreach (var name in Cards)
        {
            var card = level.Transform.Find(name)?.Object;
            if (card == null || !card.ActiveSelf) continue;
            card.SetActive(false);
            _hidden.Add(card);
        }
    }

    public override void OnDisable()
    {
        foreach (var card in _hidden) card.SetActive(true);
        _hidden.Clear();
    }
}
