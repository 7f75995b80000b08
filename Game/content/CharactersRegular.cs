/*
 * Describes the six bodies of the regular campaign as data and holds the routines that dress them.
 * Each entry of Looks carries sizes, colours and one Dress routine, which CharacterModels.Build
 * calls with a new CharacterBody after it has set up the figure. The routines only call Part to
 * hang primitives on that body: pieces on Head are placed in multiples of HeadSize, pieces on Root
 * from the leg, torso and shoulder measures, so they follow each body's Height and Bulk. Forward
 * is -Z, so a positive Z puts a piece at the back.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Content.CharacterBody;

namespace Game.Content;

/// <summary>
/// The regular campaign's six commandos, by body index. Bodies 0, 1 and 5 are the women (the player's
/// female voice follows them); the character screen shows body 1 first.
/// </summary>
public static class RegularCharacters
{
    /// <summary>
    /// Position in this list is the body index that CharacterModels.Look uses, so entries must keep
    /// their order, and there must be CharacterModels.Count of them or a valid index would run off
    /// the end. Unset Sleeves fall back to Top and unset Hands to Skin: body 2 sets neither, giving
    /// tan sleeves and bare hands, while body 0 sets Sleeves to its skin colour for bare arms.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> Looks = new[]
    {
        new CharacterLook("毒蛇", Female: true, Height: 1.72f, Bulk: 0.92f,
            Skin: Color.Hex(0xC68A5E), Top: Color.Hex(0x5E6B2E), Legs: Color.Hex(0x4A4030), Boots: Color.Hex(0x2A2118),
            Eyes: Color.Hex(0x3B2A1A), Dress: Scout) { Sleeves = Color.Hex(0xC68A5E) },
        new CharacterLook("渡鸦", Female: true, Height: 1.74f, Bulk: 1.0f,
            Skin: Color.Hex(0xE8B896), Top: Color.Hex(0x1E2228), Legs: Color.Hex(0x262B33), Boots: Color.Hex(0x101114),
            Eyes: Color.Hex(0x2B5E8C), Dress: Operator) { Hands = Color.Hex(0x141414) },
        new CharacterLook("坦克", Female: false, Height: 1.92f, Bulk: 1.38f,
            Skin: Color.Hex(0x8D5A3B), Top: Color.Hex(0xB89B6A), Legs: Color.Hex(0x8C7550), Boots: Color.Hex(0x3B2E1E),
            Eyes: Color.Hex(0x1A1A1A), Dress: Heavy),
        new CharacterLook("幽灵", Female: false, Height: 1.82f, Bulk: 1.05f,
            Skin: Color.Hex(0xD9A982), Top: Color.Hex(0x2F4A2A), Legs: Color.Hex(0x3A4A2E), Boots: Color.Hex(0x1F1A14),
            Eyes: Color.Hex(0x1A1A1A), Dress: Sniper) { Hands = Color.Hex(0x2A2A22) },
        new CharacterLook("寒霜", Female: false, Height: 1.86f, Bulk: 1.15f,
            Skin: Color.Hex(0xF0C8A8), Top: Color.Hex(0xE6ECF0), Legs: Color.Hex(0x9AA6B2), Boots: Color.Hex(0x505A64),
            Eyes: Color.Hex(0x1A1A1A), Dress: Arctic) { Sleeves = Color.Hex(0xC5CED6), Hands = Color.Hex(0x5A6570) },
        new CharacterLook("烈焰", Female: true, Height: 1.76f, Bulk: 0.98f,
            Skin: Color.Hex(0xF2C1A0), Top: Color.Hex(0xA3202A), Legs: Color.Hex(0x1C1C20), Boots: Color.Hex(0x3A0E10),
            Eyes: Color.Hex(0x2E7D32), Dress: Blaze) { Sleeves = Color.Hex(0x1A1A1A), Hands = Color.Hex(0x1A1A1A) },
    };

    /// <summary>
    /// Gives a point on the centre line, 60% up the torso and forward metres in front of its
    /// surface. With a TorsoDepth of 0.24 and the default forward, Z is -0.12 - 0.01 = -0.13.
    /// </summary>
    private static Vector3 Chest(CharacterBody b, float forward = 0.01f) =>
        new(0, b.LegLength + b.TorsoHeight * 0.6f, -b.TorsoDepth / 2 - forward);

    /// <summary>
    /// Shared by Scout and Operator, which call it before adding headgear that is slightly larger
    /// than this hair and so covers it.
    /// </summary>
    private static void Ponytail(CharacterBody b, Color hair)
    {
        float s = b.HeadSize;
        Part(b.Head, "Hair", ShapeKind.Sphere, hair, new Vector3(0.98f, 0.8f, 1.02f) * s, new Vector3(0, 0.14f * s, 0.05f * s));
        // Placed 0.58 head sizes behind the centre, outside the hair, and tilted 25 degrees about
        // X so it does not hang straight down.
        Part(b.Head, "Ponytail", ShapeKind.Capsule, hair, new Vector3(0.26f, 0.75f, 0.26f) * s, new Vector3(0, -0.1f * s, 0.58f * s), new Vector3(-25, 0, 0));
    }

    /// <summary>
    /// Dresses body 0; both bandana pieces share one red and must change together.
    /// </summary>
    private static void Scout(CharacterBody b)
    {
        float s = b.HeadSize;
        Ponytail(b, Color.Hex(0x4A2A14));
        Part(b.Head, "Bandana", ShapeKind.Cylinder, Color.Hex(0xC62828), new Vector3(0.98f, 0.2f, 1.04f) * s, new Vector3(0, 0.24f * s, 0));
        Part(b.Head, "BandanaKnot", ShapeKind.Cube, Color.Hex(0xC62828), new Vector3(0.12f, 0.35f, 0.06f) * s, new Vector3(0.1f * s, 0.05f * s, 0.55f * s), new Vector3(0, 0, 20));
        // Runs 15% longer than the torso is high because it is tilted 35 degrees. At 0.03 thick
        // and centred 0.005 in front, it sinks 0.01 into the chest and stands 0.02 out.
        Part(b.Root, "Bandolier", ShapeKind.Cube, Color.Hex(0x6B4A1E), new Vector3(0.07f, b.TorsoHeight * 1.15f, 0.03f), Chest(b, 0.005f), new Vector3(0, 0, 35));
        Part(b.Root, "Belt", ShapeKind.Cube, Color.Hex(0x2A2118), new Vector3(b.TorsoWidth * 1.02f, 0.05f, b.TorsoDepth * 1.05f), new Vector3(0, b.LegLength + 0.08f, 0));
    }

    /// <summary>
    /// Dresses body 1; the cap is wider and deeper than the hair from Ponytail, so the hair does
    /// not show through it.
    /// </summary>
    private static void Operator(CharacterBody b)
    {
        float s = b.HeadSize;
        var navy = Color.Hex(0x1F3A5F);
        Ponytail(b, Color.Hex(0x101010));
        Part(b.Head, "Cap", ShapeKind.Sphere, navy, new Vector3(1.04f, 0.62f, 1.06f) * s, new Vector3(0, 0.26f * s, 0));
        Part(b.Head, "CapBill", ShapeKind.Cube, navy, new Vector3(0.78f, 0.05f, 0.5f) * s, new Vector3(0, 0.24f * s, -0.62f * s));
        Part(b.Root, "ChestPlate", ShapeKind.Cube, Color.Hex(0x2C4F7C), new Vector3(b.TorsoWidth * 0.86f, b.TorsoHeight * 0.5f, 0.04f), Chest(b));
        // The plate is 0.04 thick and centred 0.01 out, so its face lies 0.03 in front of the
        // torso. The badge is 0.02 thick and centred 0.04 out, which rests its back exactly on
        // that face; a thicker plate would swallow it.
        Part(b.Root, "Badge", ShapeKind.Cube, Color.Hex(0x7FC8FF), new Vector3(0.06f, 0.04f, 0.02f), Chest(b, 0.04f) + new Vector3(-b.TorsoWidth * 0.2f, 0.06f, 0), unlit: true);
    }

    /// <summary>
    /// Dresses body 2, whose vest is larger than the torso, so pouches and backpack are placed from
    /// the vest's surface.
    /// </summary>
    private static void Heavy(CharacterBody b)
    {
        float s = b.HeadSize;
        var olive = Color.Hex(0x55603A);
        Part(b.Head, "Helmet", ShapeKind.Sphere, olive, new Vector3(1.14f, 0.8f, 1.14f) * s, new Vector3(0, 0.24f * s, 0.02f * s));
        Part(b.Head, "HelmetRim", ShapeKind.Cylinder, olive.Scale(0.85f), new Vector3(1.28f, 0.07f, 1.28f) * s, new Vector3(0, 0.1f * s, 0));
        Part(b.Root, "Vest", ShapeKind.Cube, Color.Hex(0x5A6138),
            new Vector3(b.TorsoWidth * 1.1f, b.TorsoHeight * 0.72f, b.TorsoDepth * 1.18f), new Vector3(0, b.LegLength + b.TorsoHeight * 0.58f, 0));
        // Puts pouches at -0.3, 0 and 0.3 of the torso width. The vest's front is at 0.59 of the
        // torso depth (half of 1.18), so centring them at 0.62 leaves them standing out of it.
        for (int i = -1; i <= 1; i++)
            Part(b.Root, "Pouch", ShapeKind.Cube, Color.Hex(0x434A2A), new Vector3(0.11f, 0.12f, 0.06f),
                new Vector3(i * b.TorsoWidth * 0.3f, b.LegLength + b.TorsoHeight * 0.36f, -b.TorsoDepth * 0.62f));
        foreach (int side in new[] { -1, 1 })
            Part(b.Root, "ShoulderPad", ShapeKind.Sphere, olive, new Vector3(0.2f, 0.14f, 0.22f),
                new Vector3(side * b.TorsoWidth * 0.55f, b.ShoulderY - 0.02f, 0));
        // Adding 0.08, half the pack's thickness, puts its inner face at 0.6 of the torso depth,
        // just clear of the vest's back at 0.59.
        Part(b.Root, "Backpack", ShapeKind.Cube, Color.Hex(0x6E6444), new Vector3(b.TorsoWidth * 0.8f, b.TorsoHeight * 0.7f, 0.16f),
            new Vector3(0, b.LegLength + b.TorsoHeight * 0.55f, b.TorsoDepth * 0.6f + 0.08f));
    }

    /// <summary>
    /// Dresses body 3; the hood is shifted back by 0.1 head sizes so the mask and goggles stay in
    /// front of it.
    /// </summary>
    private static void Sniper(CharacterBody b)
    {
        float s = b.HeadSize;
        var hood = Color.Hex(0x23361F);
        Part(b.Head, "Hood", ShapeKind.Sphere, hood, new Vector3(1.1f, 1.1f, 1.0f) * s, new Vector3(0, 0.04f * s, 0.1f * s));
        Part(b.Head, "Mask", ShapeKind.Cube, Color.Hex(0x1B2418), new Vector3(0.78f, 0.34f, 0.2f) * s, new Vector3(0, -0.24f * s, -0.4f * s));
        foreach (int side in new[] { -1, 1 })
        {
            // Turned 90 degrees about X so the cylinder's axis points forward like a tube; the
            // lens then sits 0.14 head sizes further out, at its front end.
            Part(b.Head, "Goggle", ShapeKind.Cylinder, Color.Hex(0x1A1A1A), new Vector3(0.2f, 0.28f, 0.2f) * s,
                new Vector3(side * 0.18f * s, 0.12f * s, b.Face - 0.1f * s), new Vector3(90, 0, 0));
            Part(b.Head, "Lens", ShapeKind.Sphere, Color.Hex(0x5CFF6A), new Vector3(0.15f) * s,
                new Vector3(side * 0.18f * s, 0.12f * s, b.Face - 0.24f * s), unlit: true);
        }
        // Six strips are centred by i - 2.5, so they run from -0.55 to 0.55 of the torso width.
        // The remainders vary colour, height and depth, and the turn grows by 25 degrees a strip,
        // for a ragged look that is the same on every build.
        var greens = new[] { Color.Hex(0x3E5A2A), Color.Hex(0x556B2F), Color.Hex(0x2E4222) };
        for (int i = 0; i < 6; i++)
            Part(b.Root, "Ghillie", ShapeKind.Cube, greens[i % 3], new Vector3(0.1f, 0.05f, 0.1f),
                new Vector3((i - 2.5f) * b.TorsoWidth * 0.22f, b.ShoulderY + 0.01f * (i % 2), 0.02f * (i % 3)), new Vector3(0, i * 25, (i - 2.5f) * 9));
        Part(b.Root, "RifleOnBack", ShapeKind.Cube, Color.Hex(0x2B2B2B), new Vector3(0.05f, 1.0f, 0.06f),
            new Vector3(0, b.LegLength + b.TorsoHeight * 0.5f, b.TorsoDepth * 0.5f + 0.05f), new Vector3(0, 0, -38));
    }

    /// <summary>
    /// Dresses body 4; band and lens share the height of 0.12 head sizes so they read as one pair
    /// of goggles.
    /// </summary>
    private static void Arctic(CharacterBody b)
    {
        float s = b.HeadSize;
        var wool = Color.Hex(0x3E5C7A);
        Part(b.Head, "Beanie", ShapeKind.Sphere, wool, new Vector3(1.04f, 0.72f, 1.06f) * s, new Vector3(0, 0.26f * s, 0.02f * s));
        // The beanie's top is at 0.26 + 0.36 = 0.62 head sizes, so a centre at 0.64 leaves the
        // ball half sunk in it.
        Part(b.Head, "Pompom", ShapeKind.Sphere, Color.Hex(0xF4F4F4), new Vector3(0.3f) * s, new Vector3(0, 0.64f * s, 0));
        Part(b.Head, "GoggleBand", ShapeKind.Cylinder, Color.Hex(0x222831), new Vector3(1.0f, 0.12f, 1.04f) * s, new Vector3(0, 0.12f * s, 0));
        Part(b.Head, "GoggleLens", ShapeKind.Cube, Color.Hex(0xFF8A1E), new Vector3(0.72f, 0.2f, 0.06f) * s, new Vector3(0, 0.12f * s, b.Face - 0.03f * s), unlit: true);
        var red = Color.Hex(0xB02E2E);
        // Width comes from the head size, not the torso, so it fits the neck whatever the Bulk.
        Part(b.Root, "Scarf", ShapeKind.Cylinder, red, new Vector3(s * 0.85f, 0.06f, s * 0.85f), new Vector3(0, b.ShoulderY + 0.03f, 0));
        Part(b.Root, "ScarfTail", ShapeKind.Cube, red, new Vector3(0.07f, 0.22f, 0.03f), new Vector3(0.06f, b.ShoulderY - 0.1f, -b.TorsoDepth / 2 - 0.02f), new Vector3(0, 0, 8));
        // A hem 0.12 high centred 0.06 above the legs, so its lower edge meets the top of the legs
        // exactly.
        Part(b.Root, "Parka", ShapeKind.Cube, Color.Hex(0xD0D8DF), new Vector3(b.TorsoWidth * 1.06f, 0.12f, b.TorsoDepth * 1.08f), new Vector3(0, b.LegLength + 0.06f, 0));
    }

    /// <summary>
    /// Dresses body 5 with loose hair of its own in place of Ponytail.
    /// </summary>
    private static void Blaze(CharacterBody b)
    {
        float s = b.HeadSize;
        var hair = Color.Hex(0x6B1E12);
        Part(b.Head, "Hair", ShapeKind.Sphere, hair, new Vector3(1.0f, 0.82f, 1.04f) * s, new Vector3(0, 0.14f * s, 0.06f * s));
        // Reaches from 0.35 above the head's centre to 0.95 head sizes below it, so it falls
        // behind the shoulders.
        Part(b.Head, "LongHair", ShapeKind.Cube, hair, new Vector3(0.86f, 1.3f, 0.3f) * s, new Vector3(0, -0.3f * s, 0.38f * s));
        Part(b.Head, "Beret", ShapeKind.Cylinder, Color.Hex(0x5A0F1A), new Vector3(1.08f, 0.16f, 1.08f) * s, new Vector3(0.06f * s, 0.44f * s, 0), new Vector3(0, 0, -14));
        Part(b.Head, "BeretBadge", ShapeKind.Sphere, Color.Hex(0xFFC93C), new Vector3(0.13f) * s, new Vector3(-0.2f * s, 0.44f * s, -0.46f * s));
        foreach (int side in new[] { -1, 1 })
            Part(b.Root, "Armour", ShapeKind.Sphere, Color.Hex(0x7A1820), new Vector3(0.17f, 0.12f, 0.19f),
                new Vector3(side * b.TorsoWidth * 0.56f, b.ShoulderY - 0.02f, 0));
        Part(b.Root, "Belt", ShapeKind.Cube, Color.Hex(0x111111), new Vector3(b.TorsoWidth * 1.02f, 0.05f, b.TorsoDepth * 1.05f), new Vector3(0, b.LegLength + 0.08f, 0));
        // The belt's front is at 0.525 of the torso depth; 0.53 plus half the buckle's thickness
        // keeps the buckle just in front of it.
        Part(b.Root, "Buckle", ShapeKind.Cube, Color.Hex(0xFFC93C), new Vector3(0.06f, 0.04f, 0.02f), new Vector3(0, b.LegLength + 0.08f, -b.TorsoDepth * 0.53f - 0.01f));
    }
}
