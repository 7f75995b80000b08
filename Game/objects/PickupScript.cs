using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Level;

namespace Game.Objects;

/// <summary>
/// A health pack (tag "Health") or an energy drink (tag "EnergyDrink"): the player walks into it and gains
/// hit points. A health pack is refused while the player is less than 20 below the maximum.
/// </summary>
public sealed class PickupScript : Component
{
    public const float HealthAmount = 20f;
    public const float EnergyDrinkAmount = 5f;
    public const float WinningHealth = 80f;

    public SceneObject WarningTextBox;
    public List<string> WarningTexts = new();
    public SceneObject SoundManager;
    public UiImage HealthTextUI;

    public override void OnTriggerEnter(Collider other)
    {
        if (!Object.ActiveInHierarchy || other?.Object.Tag != "Player") return;
        var gsh = Gameplay_Script_Handler.gsh;
        var player = gsh?.CurrentLevel?.player;
        if (player == null)
        {
            Log.Warning($"Pickup '{Name}' touched with no level player to heal.");
            return;
        }

        float amount;
        if (Object.Tag == "Health")
        {
            if (player.HitPoints > player.MaximumHitPoints - HealthAmount)
            {
                StartRoutine(HealthText());
                return;
            }
            amount = HealthAmount;
        }
        else if (Object.Tag == "EnergyDrink")
        {
            amount = EnergyDrinkAmount;
        }
        else
        {
            return;
        }

        MiniMapMarker.HideOn(Object, clearActive: false);
        player.HitPoints += amount;
        Say(TakenText(amount));
        if (HealthTextUI != null && player.MaximumHitPoints > 0)
            HealthTextUI.FillAmount = player.HitPoints / player.MaximumHitPoints;
        SoundManager?.GetComponent<AudioSource>()?.Play();
        // Only the first regular level is won by healing; a second-campaign level 1 has its own task.
        if (gsh.selectedLevel_Prefs == 1 && !gsh.HalloweenMode) CheckHealthNpOtion();
        Object.SetActive(false);
    }

    /// <summary>The first level's goal: heal back to 80 hit points.</summary>
    public void CheckHealthNpOtion()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        var player = gsh?.CurrentLevel?.player;
        if (player != null && player.HitPoints >= WinningHealth) gsh.AllEnemiesKilled();
    }

    public IEnumerator HealthText()
    {
        var label = WarningTextBox?.GetComponentInChildren<UiText>(includeInactive: true);
        if (label != null) label.Text = WarningTexts != null && WarningTexts.Count > 0 ? WarningTexts[0] : "";
        WarningTextBox?.SetActive(true);
        yield return new WaitSeconds(3f);
        WarningTextBox?.SetActive(false);
    }

    /// <summary>The short note shown when a pickup is taken.</summary>
    public static string TakenText(float amount) => $"+{amount:0} 生命值";

    // The pickup is switched off at once, so the note is put away by the level's controller.
    private void Say(string text)
    {
        var label = WarningTextBox?.GetComponentInChildren<UiText>(includeInactive: true);
        if (label == null) return;
        label.Text = text;
        WarningTextBox.SetActive(true);
        Gameplay_Script_Handler.gsh?.StartRoutine(PutAway(WarningTextBox, label, text));
    }

    private static IEnumerator PutAway(SceneObject box, UiText label, string text)
    {
        yield return new WaitSeconds(1.5f);
        // A newer message (a refusal, another pickup) keeps the box.
        if (label.Text == text) box.SetActive(false);
    }
}
