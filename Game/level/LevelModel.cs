using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Kit;

namespace Game.Level;

/// <summary>
/// Sets up one level when the controller activates it: places and arms the player, shows the chosen
/// character, counts the enemies on the HUD and, when the last one dies, ends the level or hands out
/// the level's follow-up task.
/// </summary>
public sealed class LevelModel : Component
{
    public SceneObject playerPos;
    public KitPlayer player;
    public float initialHealth = 100f;
    public SceneObject MainFPS;
    public SceneObject Environment;
    public SceneObject Enemies;
    public Weapons FirstWeapon = Weapons.M1911;
    public int TotalNoEnemies;
    public int RemainingNoEnemies;
    public bool isSniperlevel;
    public int SniperIndex;
    public bool haveMachiingun;
    public int MGIndex;
    public List<SceneObject> charachters = new();
    public bool hasCutScene;
    public SceneObject cutSceneObj;
    public SceneObject LandSceneObj;
    public SceneObject PickupItemAfterKillingEnemies;
    public SceneObject CutsceneSkeleton;

    private static Gameplay_Script_Handler Controller => Gameplay_Script_Handler.gsh;

    /// <summary>The weapon set of this level's player, or null when the rig has none.</summary>
    public KitWeaponSet WeaponSet => player?.WeaponObject?.GetComponent<KitWeaponSet>();

    public override void Awake()
    {
        if (player != null && playerPos != null)
        {
            player.Transform.Position = playerPos.Transform.Position;
            player.Transform.Rotation = playerPos.Transform.Rotation;
        }
        if (player != null) player.HitPoints = initialHealth;
        Environment?.SetActive(true);

        var set = WeaponSet;
        if (set != null)
        {
            for (int i = 0; i < set.WeaponCount; i++)
                if (Settings.GetInt("Weapons" + i, 0) == 1 && set.Weapons[i] != null) set.Weapons[i].Owned = true;
            if (isSniperlevel) Grant(set, SniperIndex);
            if (haveMachiingun) Grant(set, MGIndex);
        }

        ShowCharacter();
        GunSelection();
        MainFPS?.SetActive(true);
    }

    public override void Start()
    {
        RemainingNoEnemies = TotalNoEnemies;
        UpdateTargets();
        KitFightPreparation.Prepare(World, player, Enemies);
        // The head parts' headshot sound, so the first headshot of the fight makes no new source.
        if (GameSounds.SniperShot != null) KitSoundPool.In(World).Prepare(GameSounds.SniperShot, 2);
    }

    /// <summary>Chooses the weapon drawn first: the preferred one if owned, else the next one down, ending at the knife.</summary>
    public void GunSelection()
    {
        Log.Info("gunSlection" + FirstWeapon);
        var set = WeaponSet;
        if (set == null) return;
        if (FirstWeapon == Weapons.Knife)
        {
            set.FirstWeaponIndex = 1;
            return;
        }
        int v = (int)FirstWeapon;
        if (v < 0 || v > (int)Weapons.Sniper) return;
        if (IsOwned(set, v + 1))
        {
            set.FirstWeaponIndex = v + 1;
            return;
        }
        FirstWeapon = (Weapons)(v - 1);
        GunSelection();
    }

    public void UpdateTargets() => Controller?.UpdateTotalKills(TotalNoEnemies, RemainingNoEnemies);

    public void EnemiesKilled()
    {
        // A death reported after the count reached zero has nothing left to count.
        if (RemainingNoEnemies <= 0) return;
        RemainingNoEnemies--;
        UpdateTargets();
        if (RemainingNoEnemies > 0) return;

        var gsh = Controller;
        if (gsh == null) return;
        string task = FollowUpTaskMessage(gsh.HalloweenMode, gsh.selectedLevel_Prefs);
        if (task == null)
        {
            gsh.AllEnemiesKilled();
            return;
        }
        var label = gsh.LevelTaskDialogue?.GetComponentInChildren<UiText>(includeInactive: true);
        if (label != null) label.Text = task;
        PickupItemAfterKillingEnemies?.SetActive(true);
        StartRoutine(LevelTaskDelay());
    }

    /// <summary>The task handed out after the last kill, or null when the kill ends the level.</summary>
    public static string FollowUpTaskMessage(bool halloweenMode, int level)
    {
        if (halloweenMode) return "现在收集特定的骨头";
        return level switch
        {
            3 => "现在收集地图",
            4 => "现在在他们的基地安置炸弹",
            5 => "收集秘密文件请注意!",
            _ => null,
        };
    }

    public IEnumerator LevelTaskDelay()
    {
        yield return new WaitSeconds(1f);
        Controller?.LevelTaskDialogue?.SetActive(true);
    }

    public void cutSceneInitilized() => cutSceneObj?.SetActive(true);

    public void OnReachedGround()
    {
        LandSceneObj?.SetActive(false);
        player?.FadeObject?.GetComponent<KitScreenFade>()?.Fade(Color.Black, 1.5f, true);
        Controller?.showPrimaryObjectives();
    }

    private void ShowCharacter()
    {
        if (charachters.Count == 0) return;
        foreach (var c in charachters) c?.SetActive(false);
        bool halloween = Controller != null && Controller.HalloweenMode;
        int stored = Settings.GetInt(halloween ? "characterPrefsHalloween" : "characterPrefs", 0);
        int shown = stored;
        if (stored < 0 || stored >= charachters.Count || charachters[stored] == null)
        {
            // A number outside the list (a damaged store) shows the first character.
            Log.Warning($"Stored character {stored} is not one of this level's {charachters.Count}; showing character 0.");
            shown = 0;
        }
        charachters[shown]?.SetActive(true);
        DressHands(halloween, shown);
    }

    // The first-person hands wear the chosen character's skin and sleeves, so the choice shows in every level.
    private void DressHands(bool halloween, int body)
    {
        if (player == null || !CharacterModels.IsValid(body)) return;
        var look = CharacterModels.Look(halloween, body);
        KitHandPart.Dress(player.Object, look.HandColor, look.SleeveColor);
    }

    private static bool IsOwned(KitWeaponSet set, int index) =>
        index >= 0 && index < set.WeaponCount && set.Weapons[index] != null && set.Weapons[index].Owned;

    private void Grant(KitWeaponSet set, int index)
    {
        if (index >= 0 && index < set.WeaponCount && set.Weapons[index] != null) set.Weapons[index].Owned = true;
        else Log.Warning($"Level weapon {index} is not in the weapon list.");
    }
}
