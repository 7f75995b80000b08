/*
 * Builds each first-person weapon from simple shapes. Build creates the scaled model object, runs
 * the definition's Model delegate to fill it, marks the hand shapes by colour, and adds a muzzle
 * flash if the delegate returned a barrel end. The weapon methods share the Part helper and work
 * in the model's own space, where negative Z points ahead and a barrel end is a Z position.
 * KitWeapon later moves the whole model for bob, recoil and aiming, and shows the flash.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Kit;

/// <summary>First-person weapon models built from shapes, one look per weapon of <see cref="KitArsenal"/>, with a muzzle-flash child.</summary>
public static class KitWeaponModels
{
    private static readonly Color Steel = Color.Hex(0x2B2D31);
    private static readonly Color DarkSteel = Color.Hex(0x1C1D20);
    private static readonly Color Wood = Color.Hex(0x7A4A26);
    private static readonly Color Olive = Color.Hex(0x4B5320);
    /// <summary>
    /// Skin and Glove also act as keys: MarkHands finds hand shapes by comparing colours, so using
    /// either on a weapon part would get that part marked as well.
    /// </summary>
    private static readonly Color Skin = Color.Hex(0xC89372);
    private static readonly Color Glove = Color.Hex(0x2E2A26);

    /// <summary>Builds a weapon's model under the weapon object; returns (model, muzzle flash or null).</summary>
    public static (SceneObject model, SceneObject flash) Build(SceneObject weapon, KitWeaponDefinition definition)
    {
        // KitWeapon.Awake takes this position as the model's rest. Aiming cancels its X, moving
        // the model from 0.16 to 0 at the middle of the view.
        var model = weapon.CreateChild("Model", new Vector3(0.16f, -0.17f, -0.4f));
        model.Transform.LocalScale = new Vector3(0.7f);
        // Must run before MarkHands, which can only mark shapes that already exist.
        float? barrelEnd = definition.Model(model);
        MarkHands(model);
        return (model, barrelEnd is float end ? MuzzleFlash(model, end) : null);
    }

    private static SceneObject MuzzleFlash(SceneObject model, float barrelEnd)
    {
        // Placed 0.04 past the barrel end: the shotgun's -0.48 puts it at -0.52. KitWeapon.Shoot
        // also starts its tracers from this position.
        var flash = model.CreateChild("Muzzle Flash", new Vector3(0, 0.02f, barrelEnd - 0.04f));
        flash.AddComponent<MeshShape>(m =>
        {
            m.Kind = ShapeKind.Sphere;
            m.Size = new Vector3(0.09f, 0.09f, 0.16f);
            m.Color = new Color(255, 210, 90);
            m.Unlit = true;
            m.CastsShadow = false;
        });
        return flash;
    }

    /// <summary>Hands and sleeves carry a marker so the game can dress them in the chosen character's colours.</summary>
    private static void MarkHands(SceneObject model)
    {
        // Inactive children are included so that a shape's active state cannot leave it unmarked.
        foreach (var shape in model.GetComponentsInChildren<MeshShape>(includeInactive: true))
        {
            // The comparison needs an exact match; a hand drawn in a slightly different shade
            // would get no marker.
            if (shape.Color == Skin) shape.Object.AddComponent<KitHandPart>(h => h.Kind = KitHandPart.Part.Skin);
            else if (shape.Color == Glove) shape.Object.AddComponent<KitHandPart>(h => h.Kind = KitHandPart.Part.Sleeve);
        }
    }

    // Each weapon's shapes, built under its model object; each returns where the barrel ends (null: no muzzle).

    public static float? Hands(SceneObject model)
    {
        // The left fist's -0.32 is scaled by 0.7 and added to the model's 0.16, which puts it at
        // about -0.06, left of the view's centre.
        Part(model, "Fist L", ShapeKind.Sphere, new Vector3(-0.32f, 0.02f, 0.02f), new Vector3(0.09f, 0.08f, 0.11f), Skin);
        Part(model, "Arm L", ShapeKind.Cylinder, new Vector3(-0.3f, -0.03f, 0.2f), new Vector3(0.07f, 0.3f, 0.07f), Glove, pitch: 80);
        Part(model, "Fist R", ShapeKind.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0.09f, 0.08f, 0.11f), Skin);
        Part(model, "Arm R", ShapeKind.Cylinder, new Vector3(0.02f, -0.03f, 0.18f), new Vector3(0.07f, 0.3f, 0.07f), Glove, pitch: 80);
        // Null means no flash object is made.
        return null;
    }

    public static float? Knife(SceneObject model)
    {
        Part(model, "Handle", ShapeKind.Cube, new Vector3(0, 0, 0.03f), new Vector3(0.035f, 0.04f, 0.12f), DarkSteel);
        Part(model, "Guard", ShapeKind.Cube, new Vector3(0, 0, -0.035f), new Vector3(0.08f, 0.015f, 0.015f), Steel);
        Part(model, "Blade", ShapeKind.Cube, new Vector3(0, 0.005f, -0.13f), new Vector3(0.008f, 0.035f, 0.18f), Color.Hex(0xC9CDD2));
        // Drawn in Glove, so it is marked as a sleeve rather than as skin.
        Part(model, "Hand", ShapeKind.Sphere, new Vector3(0, -0.02f, 0.05f), new Vector3(0.08f, 0.07f, 0.1f), Glove);
        return null;
    }

    public static float? M1911(SceneObject model)
    {
        Part(model, "Slide", ShapeKind.Cube, new Vector3(0, 0.03f, -0.05f), new Vector3(0.035f, 0.04f, 0.2f), Steel);
        Part(model, "Grip", ShapeKind.Cube, new Vector3(0, -0.04f, 0.03f), new Vector3(0.032f, 0.11f, 0.05f), Wood, pitch: -12);
        // The slide reaches from its centre at -0.05 to -0.15; the returned value lies 0.01 beyond
        // it.
        return -0.16f;
    }

    public static float? Shotgun(SceneObject model)
    {
        Part(model, "Barrel", ShapeKind.Cylinder, new Vector3(0, 0.02f, -0.2f), new Vector3(0.035f, 0.55f, 0.035f), DarkSteel, pitch: 90);
        Part(model, "Pump", ShapeKind.Cylinder, new Vector3(0, -0.02f, -0.22f), new Vector3(0.05f, 0.18f, 0.05f), Wood, pitch: 90);
        Part(model, "Receiver", ShapeKind.Cube, new Vector3(0, 0, 0.05f), new Vector3(0.05f, 0.07f, 0.16f), Steel);
        Part(model, "Stock", ShapeKind.Cube, new Vector3(0, -0.03f, 0.2f), new Vector3(0.045f, 0.08f, 0.18f), Wood);
        // The barrel is 0.55 long around -0.2, so it ends at -0.475. Moving or resizing a barrel
        // means updating the returned value too, or the flash and tracers start in the wrong
        // place.
        return -0.48f;
    }

    public static float? MP5(SceneObject model)
    {
        Part(model, "Body", ShapeKind.Cube, new Vector3(0, 0.01f, -0.04f), new Vector3(0.05f, 0.07f, 0.3f), DarkSteel);
        Part(model, "Barrel", ShapeKind.Cylinder, new Vector3(0, 0.02f, -0.24f), new Vector3(0.025f, 0.12f, 0.025f), Steel, pitch: 90);
        Part(model, "Magazine", ShapeKind.Cube, new Vector3(0, -0.08f, -0.07f), new Vector3(0.03f, 0.13f, 0.04f), Steel, pitch: 12);
        Part(model, "Grip", ShapeKind.Cube, new Vector3(0, -0.06f, 0.06f), new Vector3(0.035f, 0.09f, 0.04f), DarkSteel, pitch: -15);
        // Barrel centre -0.24 less half of 0.12 gives -0.30, plus a 0.01 margin.
        return -0.31f;
    }

    public static float? AK47(SceneObject model)
    {
        Part(model, "Body", ShapeKind.Cube, new Vector3(0, 0.01f, -0.02f), new Vector3(0.05f, 0.07f, 0.3f), Steel);
        Part(model, "Handguard", ShapeKind.Cube, new Vector3(0, 0.005f, -0.24f), new Vector3(0.05f, 0.06f, 0.16f), Wood);
        Part(model, "Barrel", ShapeKind.Cylinder, new Vector3(0, 0.03f, -0.38f), new Vector3(0.02f, 0.16f, 0.02f), DarkSteel, pitch: 90);
        // A positive pitch swings the lower end forward, giving the magazine its slant; the grips
        // use negative pitch to lean back.
        Part(model, "Magazine", ShapeKind.Cube, new Vector3(0, -0.1f, -0.08f), new Vector3(0.035f, 0.16f, 0.05f), Color.Hex(0x8A5A2B), pitch: 22);
        Part(model, "Stock", ShapeKind.Cube, new Vector3(0, -0.02f, 0.2f), new Vector3(0.04f, 0.07f, 0.18f), Wood);
        return -0.47f;
    }

    public static float? M4(SceneObject model)
    {
        Part(model, "Body", ShapeKind.Cube, new Vector3(0, 0.01f, -0.02f), new Vector3(0.05f, 0.075f, 0.3f), Color.Hex(0x5A5A4E));
        Part(model, "Rail", ShapeKind.Cube, new Vector3(0, 0.06f, -0.02f), new Vector3(0.03f, 0.02f, 0.26f), DarkSteel);
        Part(model, "Handguard", ShapeKind.Cube, new Vector3(0, 0.01f, -0.24f), new Vector3(0.055f, 0.06f, 0.16f), DarkSteel);
        Part(model, "Barrel", ShapeKind.Cylinder, new Vector3(0, 0.02f, -0.38f), new Vector3(0.02f, 0.14f, 0.02f), DarkSteel, pitch: 90);
        Part(model, "Magazine", ShapeKind.Cube, new Vector3(0, -0.09f, -0.06f), new Vector3(0.032f, 0.13f, 0.05f), DarkSteel, pitch: 8);
        Part(model, "Stock", ShapeKind.Cube, new Vector3(0, -0.01f, 0.19f), new Vector3(0.045f, 0.07f, 0.14f), Color.Hex(0x5A5A4E));
        return -0.46f;
    }

    public static float? Sniper(SceneObject model)
    {
        Part(model, "Body", ShapeKind.Cube, new Vector3(0, 0, 0f), new Vector3(0.05f, 0.07f, 0.36f), Olive);
        Part(model, "Barrel", ShapeKind.Cylinder, new Vector3(0, 0.02f, -0.42f), new Vector3(0.022f, 0.5f, 0.022f), DarkSteel, pitch: 90);
        Part(model, "Scope", ShapeKind.Cylinder, new Vector3(0, 0.08f, -0.02f), new Vector3(0.045f, 0.26f, 0.045f), DarkSteel, pitch: 90);
        Part(model, "Stock", ShapeKind.Cube, new Vector3(0, -0.03f, 0.25f), new Vector3(0.045f, 0.1f, 0.2f), Olive);
        // The barrel ends at -0.42 - 0.25 = -0.67, just short of this value.
        return -0.68f;
    }

    public static float? Grenade(SceneObject model)
    {
        Part(model, "Grenade", ShapeKind.Sphere, new Vector3(0, 0, 0), new Vector3(0.09f, 0.11f, 0.09f), Color.Hex(0x3E4A2E));
        Part(model, "Lever", ShapeKind.Cube, new Vector3(0.02f, 0.06f, 0), new Vector3(0.015f, 0.05f, 0.02f), Steel);
        Part(model, "Hand", ShapeKind.Sphere, new Vector3(0, -0.05f, 0.03f), new Vector3(0.1f, 0.08f, 0.11f), Glove);
        return null;
    }

    public static float? MachineGun(SceneObject model)
    {
        Part(model, "Body", ShapeKind.Cube, new Vector3(0, 0.01f, 0f), new Vector3(0.08f, 0.1f, 0.36f), DarkSteel);
        Part(model, "Barrel", ShapeKind.Cylinder, new Vector3(0, 0.02f, -0.4f), new Vector3(0.04f, 0.45f, 0.04f), Steel, pitch: 90);
        Part(model, "Box", ShapeKind.Cube, new Vector3(0.06f, -0.06f, -0.02f), new Vector3(0.07f, 0.1f, 0.12f), Olive);
        Part(model, "Handle", ShapeKind.Cube, new Vector3(0, 0.08f, -0.05f), new Vector3(0.02f, 0.04f, 0.1f), Steel);
        // The barrel ends at -0.4 - 0.225 = -0.625.
        return -0.63f;
    }

    private static void Part(SceneObject parent, string name, ShapeKind kind, Vector3 pos, Vector3 size, Color color, float pitch = 0)
    {
        var o = parent.CreateChild(name, pos);
        // Pitch turns the part about its own centre on the X axis, so 90 lays an upright cylinder
        // along Z, as the barrels need; its Y size then becomes its length ahead.
        if (pitch != 0) o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Angles.Deg2Rad);
        o.AddComponent<MeshShape>(m => { m.Kind = kind; m.Size = size; m.Color = color; m.CastsShadow = false; });
    }
}
