namespace Kit;

/// <summary>What the player's hit did, for the hit marker: a plain hit, a kill, or a hit on the head.</summary>
public enum KitHitKind { Hit, Kill, Headshot }
