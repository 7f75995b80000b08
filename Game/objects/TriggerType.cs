namespace Game.Objects;

/// <summary>What reaching a destination trigger means.</summary>
public enum TriggerType
{
    OnGroundReached = 0,
}
