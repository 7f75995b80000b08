/*
 * Puts together a soldier as a tree of objects inside one world.Build call and returns its
 * KitEnemy. The root carries the mover, the damage receiver and the behaviour components; under it
 * a body object holds torso, head and limbs, made by Part and Limb, while Decor adds trim without
 * colliders. The order matters: shapes and attachment points come first because the components are
 * handed references to them, and the hit parts come last because they need the finished enemy. The
 * model faces -Z, with its feet at the root's origin.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;

namespace Kit;

/// <summary>
/// Builds an enemy soldier of shapes: body, head with helmet, arms, legs and a rifle. Each body part has a
/// collider on the enemy-part layer and a kinematic body; the scene's callback puts its hit-part component on it.
/// </summary>
public static class KitEnemyBuilder
{
    /// <param name="addHitPart">Adds the scene's hit-part component to a part; the kit's plain one when null.</param>
    public static KitEnemy Build(World world, string name, Vector3 position, float yaw, SceneObject parent = null,
        KitSoldierLook look = null, Action<SceneObject, KitBodyPart, KitEnemy> addHitPart = null)
    {
        look ??= KitSoldierLook.Desert;
        KitEnemy enemy = null;
        // The callback assigns enemy, so the return value relies on Build running it before it
        // returns.
        world.Build(() =>
        {
            var root = world.CreateObject(name, parent);
            // Placed before KitEnemy is added, because KitEnemy records its spawn point and
            // rotation from the transform once and returns there when spawned again.
            root.Transform.Position = position;
            // Yaw is in degrees. At 0 the soldier faces -Z; at 90 he is turned to face -X.
            root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angles.Deg2Rad);
            root.Tag = "Enemy";
            root.Layer = KitLayers.Enemy;
            root.AddComponent<CharacterMover>(m => { m.Radius = 0.35f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0); m.StepOffset = 0.35f; });
            var receiver = root.AddComponent<KitDamageReceiver>();
            // KitEnemy.Awake adds a source of its own when it finds none, but that one gets just
            // the spatial blend, without these distances.
            root.AddComponent<AudioSource>(a => { a.SpatialBlend = 1f; a.MinDistance = 3f; a.MaxDistance = 80f; });

            var body = root.CreateChild("Body");
            var torso = Part(body, "Torso", new Vector3(0, 1.12f, 0), ShapeKind.Cube, new Vector3(0.46f, 0.58f, 0.26f), Vector3.Zero, look.Uniform);
            // Colliders go on before KitEnemy, whose Awake makes the soldier's colliders ignore
            // one another pair by pair; one added after that would not be included.
            torso.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.46f, 0.6f, 0.28f));
            Decor(torso, "Belt", ShapeKind.Cube, new Vector3(0, -0.27f, 0), new Vector3(0.48f, 0.07f, 0.28f), look.Boots);
            Decor(torso, "Vest", ShapeKind.Cube, new Vector3(0, 0.04f, -0.02f), new Vector3(0.5f, 0.34f, 0.28f), look.Helmet);

            var head = Part(body, "Head", new Vector3(0, 1.6f, 0), ShapeKind.Sphere, new Vector3(0.24f, 0.27f, 0.25f), Vector3.Zero, look.Skin);
            head.AddComponent<SphereCollider>(c => c.Radius = 0.14f);
            Decor(head, "Helmet", ShapeKind.Sphere, new Vector3(0, 0.07f, 0.01f), new Vector3(0.31f, 0.2f, 0.33f), look.Helmet);
            Decor(head, "Eyes", ShapeKind.Cube, new Vector3(0, 0.0f, -0.115f), new Vector3(0.14f, 0.03f, 0.02f), Color.Hex(0x151515));

            // The pitch lifts the arms forward and the opposite rolls bring both hands inward. The
            // left hand ends about 0.2 below and 0.56 in front of its shoulder, near height 1.18,
            // level with the rifle.
            var armL = Limb(body, "Arm L", new Vector3(-0.3f, 1.38f, 0), 0.6f, 0.075f, look.Uniform, 70f, 8f);
            var armR = Limb(body, "Arm R", new Vector3(0.3f, 1.38f, 0), 0.6f, 0.075f, look.Uniform, 65f, -8f);
            var legL = Limb(body, "Leg L", new Vector3(-0.12f, 0.84f, 0), 0.84f, 0.095f, look.Trousers, 0f, 0f);
            var legR = Limb(body, "Leg R", new Vector3(0.12f, 0.84f, 0), 0.84f, 0.095f, look.Trousers, 0f, 0f);
            Decor(legL, "Boot", ShapeKind.Cube, new Vector3(0, -0.8f, -0.04f), new Vector3(0.14f, 0.09f, 0.24f), look.Boots);
            Decor(legR, "Boot", ShapeKind.Cube, new Vector3(0, -0.8f, -0.04f), new Vector3(0.14f, 0.09f, 0.24f), look.Boots);

            // Hangs from the torso, not from a hand, so turning an arm does not move the rifle.
            var gun = torso.CreateChild("Rifle", new Vector3(0.12f, 0.06f, -0.36f));
            Decor(gun, "Stock", ShapeKind.Cube, new Vector3(0, 0, 0.12f), new Vector3(0.06f, 0.1f, 0.3f), Color.Hex(0x5A3B22));
            Decor(gun, "Barrel", ShapeKind.Cube, new Vector3(0, 0.02f, -0.2f), new Vector3(0.04f, 0.05f, 0.45f), Color.Hex(0x1E1F22));
            Decor(gun, "Magazine", ShapeKind.Cube, new Vector3(0, -0.09f, -0.02f), new Vector3(0.035f, 0.14f, 0.05f), Color.Hex(0x1E1F22));
            // The barrel's front end lies at -0.2 - 0.225 = -0.425, so the muzzle sits 0.025 ahead
            // of it.
            var muzzle = gun.CreateChild("Muzzle", new Vector3(0, 0.02f, -0.45f));
            var flash = muzzle.CreateChild("Muzzle Flash");
            flash.AddComponent<MeshShape>(m => { m.Kind = ShapeKind.Sphere; m.Size = new Vector3(0.12f, 0.12f, 0.22f); m.Color = new Color(255, 210, 90); m.Unlit = true; m.CastsShadow = false; });
            // Starts switched off, or the flash would show before a shot is fired.
            flash.SetActive(false);
            var eyes = head.CreateChild("Eyes Point", new Vector3(0, 0.02f, -0.12f));

            // KitEnemy adds any of these components it can't find when it first needs them. One
            // added that way would lack the eyes, muzzle and flash set here, so they are put on
            // before it.
            root.AddComponent<KitEnemySenses>(s => s.Eyes = eyes.Transform);
            root.AddComponent<KitEnemyGun>(g =>
            {
                g.Muzzle = muzzle.Transform;
                g.MuzzleFlash = flash;
            });
            root.AddComponent<KitEnemyCover>();
            root.AddComponent<KitEnemyPathing>();
            root.AddComponent<KitEnemyWalker>();
            root.AddComponent<KitEnemyDeath>();
            enemy = root.AddComponent<KitEnemy>(e => e.DamageReceiver = receiver);
            root.AddComponent<KitSoldierAnimator>(a =>
            {
                a.Body = body.Transform;
                a.LegLeft = legL.Transform;
                a.LegRight = legR.Transform;
            });

            var parts = new (SceneObject obj, KitBodyPart part)[]
            {
                (head, KitBodyPart.Head), (torso, KitBodyPart.Torso), (armL, KitBodyPart.LeftArm),
                (armR, KitBodyPart.RightArm), (legL, KitBodyPart.LeftLeg), (legR, KitBodyPart.RightLeg),
            };
            // Runs after KitEnemy exists because addHitPart receives it. A callback replaces the
            // plain KitHitPart entirely, so it has to supply its own receiver link and multiplier;
            // the layer and the rigid body are set either way.
            foreach (var (obj, part) in parts)
            {
                obj.Layer = KitLayers.EnemyPart;
                // Kinematic bodies follow their transforms instead of being moved by forces or
                // gravity, so the parts stay in the pose they are given.
                obj.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = part == KitBodyPart.Torso ? 30f : 5f; });
                if (addHitPart != null) addHitPart(obj, part, enemy);
                else obj.AddComponent<KitHitPart>(h => { h.Receiver = receiver; h.Multiplier = part == KitBodyPart.Head ? 3f : part == KitBodyPart.Torso ? 1f : 0.6f; });
            }
        });
        return enemy;
    }

    /// <summary>
    /// Makes a visible part without a collider; the caller adds one that fits. The offset shifts
    /// the drawn shape and leaves the object's origin, its turning point, at pos.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 pos, ShapeKind kind, Vector3 size, Vector3 offset, Color color)
    {
        var o = parent.CreateChild(name, pos);
        o.AddComponent<MeshShape>(m => { m.Kind = kind; m.Size = size; m.Offset = offset; m.Color = color; });
        return o;
    }

    /// <summary>
    /// Trim gets no collider, so it adds nothing to the hit shape even where it sticks out, as the
    /// vest does beyond the torso's box.
    /// </summary>
    private static void Decor(SceneObject parent, string name, ShapeKind kind, Vector3 pos, Vector3 size, Color color)
    {
        var o = parent.CreateChild(name, pos);
        o.AddComponent<MeshShape>(m => { m.Kind = kind; m.Size = size; m.Color = color; });
    }

    /// <summary>A limb hanging from its joint, raised forward by the pitch and swung sideways by the roll.</summary>
    private static SceneObject Limb(SceneObject parent, string name, Vector3 joint, float length, float radius, Color color, float pitch, float roll)
    {
        var o = parent.CreateChild(name, joint);
        o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, pitch * Angles.Deg2Rad, roll * Angles.Deg2Rad);
        // Shape and collider hang half a length below the origin, so turning the object swings the
        // limb about its joint. A leg jointed at 0.84 with length 0.84 has its centre at 0.42 and
        // just reaches the ground.
        var center = new Vector3(0, -length * 0.5f, 0);
        o.AddComponent<MeshShape>(m => { m.Kind = ShapeKind.Capsule; m.Size = new Vector3(radius * 2, length, radius * 2); m.Offset = center; m.Color = color; });
        o.AddComponent<CapsuleCollider>(c => { c.Radius = radius; c.Height = length; c.Center = center; });
        return o;
    }
}
