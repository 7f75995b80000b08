namespace Kit;

public enum KitEnemyState
{
    /// <summary>Stands watching.</summary>
    Idle,
    /// <summary>Walks its patrol points in a loop.</summary>
    Patrol,
    /// <summary>Heard something: goes to look.</summary>
    Alert,
    /// <summary>Fights the player: closes in and shoots.</summary>
    Attack,
    /// <summary>Runs to a spot out of the player's view, waits, then fights again.</summary>
    Cover,
    Dead,
}
