using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Kit;

/// <summary>
/// The player: hit points, death and bullet time. Movement, looking and weapons live in their own components
/// (<see cref="KitMover"/>, <see cref="KitMouseLook"/>, <see cref="KitWeaponSet"/>).
/// </summary>
public sealed class KitPlayer : Component
{
    public const string HealthFactorKey = "HealthmultiplyFactor";
    public const string CharacterKey = "characterPrefs";

    public float HitPoints = 100f;
    public float MaximumHitPoints = 100f;
    /// <summary>The object holding the <see cref="KitWeaponSet"/>.</summary>
    public SceneObject WeaponObject;
    /// <summary>The object holding the <see cref="KitScreenFade"/>.</summary>
    public SceneObject FadeObject;
    public SceneObject CameraObject;
    public float DeathFadeSeconds = 1.2f;
    public float BulletTimeScale = 0.3f;
    public AudioClip JumpClip, DeathClip, FemaleJumpClip, FemaleDeathClip, HurtClip;
    /// <summary>Confirmation clips of the player's own hits; any may be null (nothing plays).</summary>
    public AudioClip HitClip, KillClip, HeadshotClip;

    public bool IsDead { get; private set; }
    /// <summary>Chosen when the player starts, from the stored character.</summary>
    public bool UsesFemaleVoice { get; private set; }
    public AudioClip ActiveJumpClip => UsesFemaleVoice ? FemaleJumpClip : JumpClip;
    public AudioClip ActiveDeathClip => UsesFemaleVoice ? FemaleDeathClip : DeathClip;
    public bool InBulletTime { get; private set; }
    private double _bulletTimeUntil;

    public KitWeaponSet Weapons => WeaponObject?.GetComponent<KitWeaponSet>();
    /// <summary>The weapon in hand (null before the first draw).</summary>
    public KitWeapon WeaponInHand => Weapons?.Current;
    public KitScreenFade Fade => FadeObject?.GetComponent<KitScreenFade>();
    public Camera Camera => CameraObject?.GetComponent<Camera>();
    public Vector3 EyePosition => CameraObject?.Transform.Position ?? Transform.Position + new Vector3(0, 1.6f, 0);

    /// <summary>Raised on every hit taken, with the damage and the attacker's position.</summary>
    public event Action<float, Vector3> Damaged;
    public event Action DiedEvent;

    /// <summary>Enemies hit by the player so far, and what the latest hit did (the hit marker follows them).</summary>
    public int HitsLanded { get; private set; }
    public KitHitKind LastHit { get; private set; }

    private AudioSource _voice;

    /// <summary>Counts one of the player's hits on an enemy still alive before it.</summary>
    public void CountHit(KitHitKind kind)
    {
        HitsLanded++;
        LastHit = kind;
    }

    public override void Awake()
    {
        _voice = GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
        KitLayers.Configure(World.Physics);
        var mover = GetComponent<KitMover>();
        if (mover != null) mover.Jumped += () => PlayVoice(ActiveJumpClip);
    }

    public override void Start()
    {
        int factor = Settings.GetInt(HealthFactorKey, 1);
        HitPoints *= factor;
        MaximumHitPoints *= factor;
        var controller = KitGameLink.Controller(World);
        UsesFemaleVoice = IsFemaleCharacter(Settings.GetInt(CharacterKey, 0), controller != null && controller.IsSecondCampaign);
    }

    /// <summary>The characters voiced by a woman: 0, 1 and 5 in the regular campaign, 5 in the second.</summary>
    public static bool IsFemaleCharacter(int character, bool secondCampaign) =>
        secondCampaign ? character == 5 : character is 0 or 1 or 5;

    /// <summary>Damage from an enemy or a blast.</summary>
    public void ApplyDamage(float damage, Vector3 attackerPosition)
    {
        if (IsDead || damage <= 0) return;
        HitPoints -= damage;
        PlayVoice(HurtClip);
        var cam = Camera;
        if (cam != null) cam.Shake = MathF.Max(cam.Shake, 0.05f);
        FadeObject?.GetComponent<KitHitIndicator>()?.Show(attackerPosition);
        Damaged?.Invoke(damage, attackerPosition);
        if (HitPoints <= 0) Die();
    }

    /// <summary>Hides the weapon, fades to black and then tells the level controller.</summary>
    public void Die()
    {
        if (IsDead) return;
        IsDead = true;
        HitPoints = MathF.Min(HitPoints, 0f);
        var input = GetComponent<KitInput>();
        if (input != null) input.Active = false;
        WeaponObject?.SetActive(false);
        PlayVoice(ActiveDeathClip);
        if (InBulletTime) EndBulletTime();
        DiedEvent?.Invoke();
        StartRoutine(DeathSequence());
    }

    /// <summary>
    /// Slow motion for the seconds (real time), then normal speed unless something else changed the speed
    /// meanwhile. Timed by the player's own update, so a headshot in a fight starts nothing new.
    /// </summary>
    public void StartBulletTime(float seconds)
    {
        if (IsDead) return;
        InBulletTime = true;
        Time.TimeScale = BulletTimeScale;
        _bulletTimeUntil = Time.UnscaledTime + seconds;
    }

    public override void Update()
    {
        if (InBulletTime && Time.UnscaledTime >= _bulletTimeUntil) EndBulletTime();
    }

    private void EndBulletTime()
    {
        InBulletTime = false;
        // A pause may have frozen the game meanwhile; that freeze wins.
        if (MathF.Abs(Time.TimeScale - BulletTimeScale) < 1e-6f) Time.TimeScale = 1f;
    }

    private IEnumerator DeathSequence()
    {
        Fade?.Fade(Color.Black, DeathFadeSeconds, false);
        yield return new WaitSeconds(DeathFadeSeconds);
        KitGameLink.Controller(World)?.PlayerDied();
    }

    private void PlayVoice(AudioClip clip)
    {
        if (clip != null) _voice?.PlayOneShot(clip);
    }
}
