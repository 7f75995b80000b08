using Engine;
using Engine.Audio;

namespace Kit;

/// <summary>
/// Everything that makes one weapon: its slot, names, how it attacks, its figures, its model, the clip its
/// shots play and, for weapons on sale, its offer on the weapon screen.
/// </summary>
public sealed class KitWeaponDefinition
{
    /// <summary>Position in the player's weapon list; the stored ownership keys use it.</summary>
    public required int Slot { get; init; }
    /// <summary>Name of the weapon's object under the player's weapons.</summary>
    public required string Name { get; init; }
    /// <summary>Name the kit shows for the weapon.</summary>
    public required string DisplayName { get; init; }
    public required KitWeaponKind Kind { get; init; }
    public required KitWeaponFigures Figures { get; init; }
    /// <summary>Builds the shapes under the model object; returns where the barrel ends, or null for weapons without a muzzle.</summary>
    public required Func<SceneObject, float?> Model { get; init; }
    /// <summary>The clip a shot, stab or throw plays, picked from the scene's sound set.</summary>
    public required Func<KitSoundSet, AudioClip> FireSound { get; init; }
    /// <summary>Owned from the start, whatever the stored settings say.</summary>
    public bool AlwaysOwned { get; init; }
    /// <summary>How the weapon screen sells it; null for weapons that are not on sale.</summary>
    public KitWeaponOffer Offer { get; init; }

    /// <summary>Gives the weapon this definition's name, kind and figures, with a full magazine.</summary>
    public void Configure(KitWeapon w)
    {
        w.Definition = this;
        w.DisplayName = DisplayName;
        w.Kind = Kind;
        if (AlwaysOwned) w.Owned = true;
        Figures.ApplyTo(w);
        w.FillMagazine();
    }
}

/// <summary>A weapon's place on the weapon screen: its price in cash and the name and class shown under it.</summary>
public sealed record KitWeaponOffer(int Price, string Name, string Class);
