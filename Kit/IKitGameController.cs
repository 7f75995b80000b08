namespace Kit;

/// <summary>
/// What the kit needs from the game's level controller. The controller implements it; the kit finds it on the
/// loaded scene's objects (or through <see cref="KitGameLink.Register"/>).
/// </summary>
public interface IKitGameController
{
    /// <summary>The player has died and the screen has faded to black.</summary>
    void PlayerDied();

    /// <summary>Yaw, in degrees, the player's view starts with.</summary>
    float GetYRotation();

    /// <summary>True in the second campaign (it changes which characters use the female voice).</summary>
    bool IsSecondCampaign { get; }
}
