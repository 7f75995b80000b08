using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;

namespace Kit;

/// <summary>
/// One weapon of the player's set: ownership, ammunition (in reserve, <see cref="ammo"/>, and in the magazine),
/// and how it attacks. It acts only while drawn (its object is active only then).
/// </summary>
public sealed class KitWeapon : Component
{
    /// <summary>The arsenal entry the weapon was made from; null for weapons set up by hand.</summary>
    public KitWeaponDefinition Definition;
    public string DisplayName = "Weapon";
    public KitWeaponKind Kind = KitWeaponKind.Gun;
    public bool Owned;
    /// <summary>Ammunition in reserve (for the grenade weapon: grenades left).</summary>
    public int ammo;
    /// <summary>Rounds a full magazine holds; 0 for weapons without one.</summary>
    public int MagazineSize;
    public int RoundsInMagazine;
    /// <summary>Shots per second.</summary>
    public float FireRate = 4f;
    /// <summary>Keeps firing while the button is held.</summary>
    public bool Automatic;
    /// <summary>Damage per bullet, pellet, stab or (for grenades) at the blast centre.</summary>
    public float Damage = 20f;
    /// <summary>Half-angle of the random cone of shots, degrees, from the hip and while aiming.</summary>
    public float Spread = 2f;
    public float AimSpread = 0.5f;
    public float Range = 200f;
    public int Pellets = 1;
    public float ReloadSeconds = 1.6f;
    /// <summary>Field of view while aiming; 0 keeps the normal aiming view.</summary>
    public float ZoomFieldOfView;
    /// <summary>Degrees the view kicks up per shot.</summary>
    public float Recoil = 1f;
    public float MeleeRange = 1.8f;
    public float FuseSeconds = 2.5f;
    public float ExplosionRadius = 7f;
    public float ThrowSpeed = 14f;
    /// <summary>How far enemies hear the shots.</summary>
    public float NoiseRadius = 45f;
    public AudioClip FireClip, ReloadClip, EmptyClip, ExplosionClip;
    /// <summary>The model in view and its muzzle flash (shown for a few frames per shot).</summary>
    public SceneObject Model;
    public SceneObject MuzzleFlash;
    public Color TracerColor = new(255, 230, 150);

    public bool IsReloading { get; private set; }
    public int ShotsFired { get; private set; }
    public bool UsesMagazine => MagazineSize > 0;
    public bool IsDrawn => Object.ActiveInHierarchy;
    public KitWeaponSet Set { get; internal set; }
    /// <summary>The first count shown on the HUD label: rounds loaded.</summary>
    public int LoadedCount => UsesMagazine ? RoundsInMagazine : 0;

    private double _nextShot;
    private double _reloadDone;
    private int _flashFrames;
    private float _kick;
    private Vector3 _modelRest;
    private AudioSource _audio;
    // The stab's look round the aim point, kept between stabs.
    private readonly List<Collider> _meleeFound = new();

    public override void Awake()
    {
        _audio = GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
        if (Model != null) _modelRest = Model.Transform.LocalPosition;
        MuzzleFlash?.SetActive(false);
    }

    public override void OnDisable()
    {
        // Putting a weapon away cancels its reload.
        IsReloading = false;
        MuzzleFlash?.SetActive(false);
    }

    public override void Update()
    {
        var player = Set?.Player;
        if (player == null || player.IsDead) return;
        var input = player.GetComponent<KitInput>();
        if (IsReloading && Time.Time >= _reloadDone) FinishReload();
        if (input != null)
        {
            if (input.ReloadPressed) Reload();
            bool trigger = Automatic ? input.FireHeld : input.FirePressed;
            if (trigger) TryFire();
        }
        Animate();
    }

    /// <summary>Fires once if the weapon is ready: rate, magazine and reload permitting.</summary>
    public bool TryFire()
    {
        if (IsReloading || Time.Time < _nextShot) return false;
        var player = Set?.Player;
        if (player == null) return false;
        if (Kind is KitWeaponKind.Gun or KitWeaponKind.Shotgun)
        {
            if (UsesMagazine && RoundsInMagazine <= 0)
            {
                if (ammo > 0) Reload();
                else Play(EmptyClip);
                _nextShot = Time.Time + 0.3;
                return false;
            }
            if (!UsesMagazine && ammo <= 0) return false;
        }
        if (Kind == KitWeaponKind.Grenade && ammo <= 0) return false;

        _nextShot = Time.Time + 1.0 / MathF.Max(FireRate, 0.01f);
        ShotsFired++;
        switch (Kind)
        {
            case KitWeaponKind.Hands:
            case KitWeaponKind.Knife:
                Melee(player);
                break;
            case KitWeaponKind.Grenade:
                ammo--;
                ThrowFrom(player);
                break;
            default:
                if (UsesMagazine) RoundsInMagazine--;
                else ammo--;
                Shoot(player);
                break;
        }
        Play(FireClip);
        _kick = 1f;
        if (Kind is KitWeaponKind.Gun or KitWeaponKind.Shotgun)
        {
            _flashFrames = 3;
            MuzzleFlash?.SetActive(true);
            player.CameraObject?.GetComponent<KitMouseLook>()?.AddRecoil(Recoil);
            KitEnemyRegistry.Noise(World, player.Transform.Position, NoiseRadius);
        }
        return true;
    }

    public void Reload()
    {
        if (!UsesMagazine || IsReloading || RoundsInMagazine >= MagazineSize || ammo <= 0) return;
        IsReloading = true;
        _reloadDone = Time.Time + ReloadSeconds;
        Play(ReloadClip);
    }

    /// <summary>Fills the magazine from the reserve at once (a fresh weapon).</summary>
    public void FillMagazine()
    {
        if (!UsesMagazine) return;
        int take = Math.Min(MagazineSize - RoundsInMagazine, ammo);
        RoundsInMagazine += take;
        ammo -= take;
    }

    private void FinishReload()
    {
        IsReloading = false;
        FillMagazine();
    }

    private void Shoot(KitPlayer player)
    {
        var eye = player.EyePosition;
        var view = player.CameraObject?.Transform ?? player.Transform;
        bool aiming = player.GetComponent<KitInput>()?.AimHeld ?? false;
        float spread = aiming ? AimSpread : Spread;
        var muzzle = MuzzleFlash?.Transform.Position ?? eye;
        int pellets = Math.Max(1, Pellets);
        for (int i = 0; i < pellets; i++)
        {
            var dir = KitAim.Scatter(World.Random, view.Forward, view.Up, view.Right, spread);
            var end = eye + dir * Range;
            if (World.Physics.Raycast(eye, dir, out var hit, Range, KitLayers.PlayerShots))
            {
                end = hit.Point;
                KitDamage.Deal(hit.Collider, Damage, dir, eye, player.Transform, true, false);
                KitEffects.Impact(World, hit.Point, hit.Normal, hit.Collider.Object.Layer == KitLayers.EnemyPart ? new Color(150, 20, 20) : new Color(200, 190, 160));
            }
            if (i < 3) KitEffects.Tracer(World, muzzle, end, TracerColor);
        }
    }

    private void Melee(KitPlayer player)
    {
        var eye = player.EyePosition;
        var view = player.CameraObject?.Transform ?? player.Transform;
        if (World.Physics.Raycast(eye, view.Forward, out var hit, MeleeRange, KitLayers.PlayerShots))
        {
            KitDamage.Deal(hit.Collider, Damage, view.Forward, eye, player.Transform, true, false);
            return;
        }
        // A stab that grazes a limb still counts: look a little around the aim point.
        var found = _meleeFound;
        World.Physics.OverlapSphere(eye + view.Forward * (MeleeRange * 0.6f), 0.45f, found, LayerMask.Of(KitLayers.EnemyPart));
        if (found.Count > 0) KitDamage.Deal(found[0], Damage, view.Forward, eye, player.Transform, true, false);
    }

    private void ThrowFrom(KitPlayer player)
    {
        var view = player.CameraObject?.Transform ?? player.Transform;
        var start = player.EyePosition + view.Forward * 0.5f + view.Right * 0.15f;
        var velocity = (view.Forward + view.Up * 0.25f) * ThrowSpeed + (player.GetComponent<KitMover>()?.Velocity ?? Vector3.Zero) * 0.5f;
        KitGrenade.Throw(World, start, velocity, this, player.Transform);
    }

    private void Animate()
    {
        if (_flashFrames > 0 && --_flashFrames == 0) MuzzleFlash?.SetActive(false);
        _kick = MathF.Max(0f, _kick - Time.DeltaTime * 8f);
        if (Model == null) return;
        var mover = Set?.Player?.GetComponent<KitMover>();
        float bob = mover != null && mover.IsGrounded ? MathF.Sin((float)Time.Time * 9f) * 0.012f * Math.Clamp(mover.MoveAmount, 0f, 1.5f) : 0f;
        var aimOffset = Set != null && Set.IsAiming ? new Vector3(-_modelRest.X, 0.03f, 0.05f) : Vector3.Zero;
        float reloadDip = IsReloading ? 0.12f : 0f;
        Model.Transform.LocalPosition = _modelRest + aimOffset + new Vector3(0, bob - reloadDip, _kick * 0.06f);
        Model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _kick * 6f * Angles.Deg2Rad);
    }

    private void Play(AudioClip clip)
    {
        if (clip != null) _audio?.PlayOneShot(clip);
    }
}
