using System.Numerics;
using Engine;
using Kit;

namespace Game.Tests.Level;

/// <summary>
/// Plays a level the way an average player would: turns toward the nearest enemy in view at a human
/// speed, aims down the sights at range, fires once on target, reloads, switches weapon when one runs
/// dry, and walks toward the fight when nobody is in view. It reads the world only through what a
/// player sees (enemies in the open) and acts only through the kit's named buttons and axes.
/// </summary>
public sealed class PlayerBot
{
    /// <summary>Degrees per second the view turns at most.</summary>
    public float TurnSpeed = 200f;
    /// <summary>Seconds between spotting an enemy and starting to turn.</summary>
    public float Reaction = 0.3f;
    /// <summary>Trigger taps per second with a semi-automatic weapon.</summary>
    public float TapRate = 3.5f;
    /// <summary>Aim at the head instead of the chest.</summary>
    public bool AimForHead;
    /// <summary>While hurt, walk to the nearest health pack in the level rather than toward the fight.</summary>
    public bool SeeksHealth;

    private readonly GameplayWorld _game;
    private KitDamageReceiver _target;
    private float _seen;
    private double _nextTap;
    private Vector3 _lastPosition;
    private float _stuckFor;
    private float _sideStep;
    private float _sideSign = 1f;
    private KitNavGrid _nav;
    private readonly List<Vector3> _route = new();
    private Vector3 _waypoint;
    private double _nextPath;

    public PlayerBot(GameplayWorld game) => _game = game;

    public int Frames { get; private set; }
    public int FramesOnTarget { get; private set; }

    private World World => _game.World;
    private KitPlayer Player => _game.Player;
    private KitInput Input => Player.GetComponent<KitInput>();
    private KitMouseLook Look => Player.CameraObject.GetComponent<KitMouseLook>();

    /// <summary>Plays until the level ends, the player dies or the time runs out.</summary>
    public void Play(float seconds)
    {
        for (float t = 0; t < seconds; t += GameplayWorld.Frame)
        {
            if (Player.IsDead || _game.Controller.level_complete_or_fail_event) break;
            if (_game.Enemies().All(e => e.IsDead)) break;
            Think();
            _game.Frames(1);
            Frames++;
        }
        Release();
    }

    private void Think()
    {
        var input = World.Input;
        var eye = Player.EyePosition;
        var target = Choose(eye);
        if (target != _target) { _target = target; _seen = 0; }
        input.SetAxisRaw(KitInput.MouseX, 0);
        input.SetAxisRaw(KitInput.MouseY, 0);
        input.SetButton(KitInput.Fire, false);
        input.SetButton(KitInput.Aim, false);
        KeepArmed(input);

        if (target == null)
        {
            if (SeeksHealth && NearestHealthPack() is { } pack) WalkTo(input, pack);
            else WalkTowardFight(input);
            return;
        }
        input.SetAxis(KitInput.Vertical, 0);
        input.SetAxis(KitInput.Horizontal, 0);
        _seen += GameplayWorld.Frame;
        if (_seen < Reaction) return;

        var point = AimPoint(target);
        var to = point - eye;
        float distance = to.Length();
        float wantYaw = Angles.YawOf(to);
        float wantPitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Angles.Rad2Deg;
        float dYaw = Angles.Delta(Look.Yaw, wantYaw);
        float dPitch = wantPitch - Look.Pitch;
        float step = TurnSpeed * GameplayWorld.Frame;
        dYaw = Math.Clamp(dYaw, -step, step);
        dPitch = Math.Clamp(dPitch, -step, step);
        float k = Look.Sensitivity * Look.SensitivityScale;
        input.SetAxisRaw(KitInput.MouseX, -dYaw / k);
        input.SetAxisRaw(KitInput.MouseY, dPitch / k);

        var weapon = Player.WeaponInHand;
        bool ranged = weapon != null && weapon.Kind is KitWeaponKind.Gun or KitWeaponKind.Shotgun;
        if (ranged && distance > 12f) input.SetButton(KitInput.Aim, true);
        var view = Player.CameraObject.Transform.Forward;
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(view), Vector3.Normalize(to)), -1f, 1f)) * Angles.Rad2Deg;
        float tolerance = MathF.Max(0.6f, MathF.Atan2(0.25f, distance) * Angles.Rad2Deg);
        if (off > tolerance) return;
        FramesOnTarget++;
        if (!ranged && distance > 1.6f)
        {
            input.SetAxis(KitInput.Vertical, 1);
            return;
        }
        if (weapon != null && weapon.Automatic) input.SetButton(KitInput.Fire, true);
        else if (World.Time.Time >= _nextTap)
        {
            input.SetButton(KitInput.Fire, true);
            _nextTap = World.Time.Time + 1.0 / TapRate;
        }
    }

    private Vector3 AimPoint(KitDamageReceiver enemy)
    {
        var part = enemy.Transform.Find(AimForHead ? "Body/Head" : "Body/Torso");
        return part?.Position ?? enemy.Transform.Position + new Vector3(0, 1.2f, 0);
    }

    private KitDamageReceiver Choose(Vector3 eye)
    {
        KitDamageReceiver best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in _game.Enemies())
        {
            if (enemy.IsDead || !enemy.Object.ActiveInHierarchy) continue;
            var point = AimPoint(enemy);
            float d = Vector3.Distance(eye, point);
            if (d > 80f || d >= bestDistance) continue;
            if (World.Physics.Linecast(eye, point, out _, KitLayers.Sight, false)) continue;
            best = enemy;
            bestDistance = d;
        }
        return best;
    }

    private void KeepArmed(Engine.Input.InputState input)
    {
        var set = Player.Weapons;
        var weapon = set.Current;
        if (weapon == null) return;
        bool dry = weapon.UsesMagazine && weapon.RoundsInMagazine == 0 && weapon.ammo == 0;
        if (dry) set.NextWeapon(-1);
        else if (weapon.UsesMagazine && weapon.RoundsInMagazine == 0) input.TapButton(KitInput.Reload);
    }

    /// <summary>No one in view: walk toward the nearest living enemy, side-stepping when a wall holds the way.</summary>
    private void WalkTowardFight(Engine.Input.InputState input)
    {
        var here = Player.Transform.Position;
        // Dormant enemies wake when the player walks into their area, so they are where to explore next.
        var goal = _game.Enemies().Where(e => !e.IsDead)
            .OrderBy(e => e.Object.ActiveInHierarchy ? 0 : 1).ThenBy(e => Vector3.DistanceSquared(e.Transform.Position, here)).FirstOrDefault();
        if (goal == null) return;
        WalkTo(input, goal.Transform.Position);
    }

    private Vector3? NearestHealthPack()
    {
        if (Player.HitPoints >= Game.Objects.PickupScript.WinningHealth) return null;
        var here = Player.Transform.Position;
        var packs = World.FindAllWithTag("Health").Where(p => p.ActiveInHierarchy).ToList();
        return packs.Count == 0 ? null : packs.MinBy(p => Vector3.DistanceSquared(p.Transform.Position, here)).Transform.Position;
    }

    private void WalkTo(Engine.Input.InputState input, Vector3 goal)
    {
        var here = Player.Transform.Position;
        // The enemies' own grid of the level.
        _nav ??= KitNavGrid.For(_game.Enemies()[0].GetComponent<KitEnemy>());
        if (World.Time.Time >= _nextPath)
        {
            _waypoint = _nav.FindPath(here, goal, _route) ? _route[0] : goal;
            _nextPath = World.Time.Time + 0.3;
        }
        var to = _waypoint - here;
        float dYaw = Math.Clamp(Angles.Delta(Look.Yaw, Angles.YawOf(to)), -TurnSpeed * GameplayWorld.Frame, TurnSpeed * GameplayWorld.Frame);
        float k = Look.Sensitivity * Look.SensitivityScale;
        input.SetAxisRaw(KitInput.MouseX, -dYaw / k);
        input.SetAxisRaw(KitInput.MouseY, -Look.Pitch / k * 0.2f);
        float moved = Vector3.Distance(here, _lastPosition);
        _lastPosition = here;
        _stuckFor = moved < 0.02f ? _stuckFor + GameplayWorld.Frame : 0f;
        if (_stuckFor > 0.5f) { _sideStep = 1.5f; _sideSign = -_sideSign; _stuckFor = 0; }
        input.SetAxis(KitInput.Vertical, 1);
        if (_sideStep > 0)
        {
            _sideStep -= GameplayWorld.Frame;
            input.SetAxis(KitInput.Horizontal, _sideSign);
        }
        else input.SetAxis(KitInput.Horizontal, 0);
    }

    private void Release()
    {
        var input = World.Input;
        input.SetButton(KitInput.Fire, false);
        input.SetButton(KitInput.Aim, false);
        input.SetAxis(KitInput.Vertical, 0);
        input.SetAxis(KitInput.Horizontal, 0);
        input.SetAxisRaw(KitInput.MouseX, 0);
        input.SetAxisRaw(KitInput.MouseY, 0);
    }
}
