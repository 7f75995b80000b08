/*
 * Holds the looks of six monsters, each a set of proportions and colours plus the method that
 * dresses a finished CharacterBody. A dress method only adds primitives through
 * CharacterBody.Part: head pieces are measured in HeadSize (s), body pieces mostly in torso and
 * leg measures, with some fixed lengths. The front is at negative Z, so details on the chest or
 * face get a slightly more negative Z than the surface they cover. Pieces hung on Head or a limb
 * move with it, those on Root do not.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Content.CharacterBody;

namespace Game.Content;

/// <summary>The second campaign's six monsters, by body index; body 5, the witch, is the woman.</summary>
public static class HalloweenCharacters
{
    /// <summary>
    /// The position in this array is the body index, so inserting or reordering entries changes
    /// which monster an index gives. The Dress method must suit the Head shape: Pumpkin draws a
    /// whole head itself and so goes with HeadShape.None, while Monster places its face on the flat
    /// front of a box skull.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> Looks = new[]
    {
        new CharacterLook("南瓜杰克", Female: false, Height: 1.85f, Bulk: 1.0f,
            Skin: Color.Hex(0xD9B45A), Top: Color.Hex(0x7A3E1E), Legs: Color.Hex(0x3B4F7A), Boots: Color.Hex(0x3A2A1A),
            Eyes: Color.Hex(0xFFD23A), Dress: Pumpkin) { Head = HeadShape.None },
        new CharacterLook("骨头先生", Female: false, Height: 1.8f, Bulk: 0.7f,
            Skin: Color.Hex(0xEDE6D0), Top: Color.Hex(0x151515), Legs: Color.Hex(0xEDE6D0), Boots: Color.Hex(0xD8D0B8),
            Eyes: Color.Hex(0xFF3030), Dress: Skeleton) { Sleeves = Color.Hex(0xEDE6D0), GlowingEyes = true },
        new CharacterLook("科学怪人", Female: false, Height: 1.98f, Bulk: 1.42f,
            Skin: Color.Hex(0x7FA65A), Top: Color.Hex(0x2A2A35), Legs: Color.Hex(0x23232B), Boots: Color.Hex(0x0E0E10),
            Eyes: Color.Hex(0xE8E070), Dress: Monster) { Head = HeadShape.Box },
        new CharacterLook("木乃伊", Female: false, Height: 1.8f, Bulk: 1.0f,
            Skin: Color.Hex(0xD8CDB0), Top: Color.Hex(0xCFC3A4), Legs: Color.Hex(0xC9BC9C), Boots: Color.Hex(0xB5A887),
            Eyes: Color.Hex(0x7CFF4A), Dress: Mummy) { GlowingEyes = true },
        new CharacterLook("吸血伯爵", Female: false, Height: 1.88f, Bulk: 0.95f,
            Skin: Color.Hex(0xE6E2EC), Top: Color.Hex(0x121018), Legs: Color.Hex(0x121018), Boots: Color.Hex(0x050505),
            Eyes: Color.Hex(0xE0202A), Dress: Vampire) { GlowingEyes = true },
        new CharacterLook("女巫", Female: true, Height: 1.74f, Bulk: 0.92f,
            Skin: Color.Hex(0x9CCB6B), Top: Color.Hex(0x4B2169), Legs: Color.Hex(0x2A1238), Boots: Color.Hex(0x0E0E10),
            Eyes: Color.Hex(0xFFD800), Dress: Witch) { GlowingEyes = true },
    };

    private static void Pumpkin(CharacterBody b)
    {
        float s = b.HeadSize;
        var orange = Color.Hex(0xF07A1A);
        var glow = Color.Hex(0xFFD23A);
        var head = b.Head;
        // The rib is narrower than the pumpkin but a little taller (1.27 against 1.22), so it
        // shows only as a darker bulge at top and bottom.
        Part(head, "Pumpkin", ShapeKind.Sphere, orange, new Vector3(1.5f, 1.22f, 1.42f) * s, new Vector3(0, 0.12f * s, 0));
        Part(head, "PumpkinRib", ShapeKind.Sphere, orange.Scale(0.82f), new Vector3(0.95f, 1.27f, 1.3f) * s, new Vector3(0, 0.12f * s, 0));
        Part(head, "Stem", ShapeKind.Cylinder, Color.Hex(0x3F6B22), new Vector3(0.16f, 0.36f, 0.16f) * s, new Vector3(0.04f * s, 0.85f * s, 0), new Vector3(0, 0, -15));
        // With HeadShape.None the body has made no eyes, so these take the usual names EyeL and
        // EyeR. Their colour is the local glow, not Look.Eyes; recolouring them means changing it
        // here. The 45 degree turn makes the squares diamonds.
        foreach (int side in new[] { -1, 1 })
            Part(head, side < 0 ? "EyeL" : "EyeR", ShapeKind.Cube, glow, new Vector3(0.24f, 0.24f, 0.06f) * s,
                new Vector3(side * 0.3f * s, 0.28f * s, -0.68f * s), new Vector3(0, 0, 45), unlit: true);
        Part(head, "Mouth", ShapeKind.Cube, glow, new Vector3(0.78f, 0.14f, 0.06f) * s, new Vector3(0, -0.1f * s, -0.7f * s), unlit: true);
        // The teeth have the pumpkin's colour and reach 0.015s further forward than the mouth, so
        // they look like notches cut into its glowing upper edge.
        for (int i = -1; i <= 1; i += 2)
            Part(head, "Tooth", ShapeKind.Cube, orange, new Vector3(0.1f, 0.1f, 0.07f) * s, new Vector3(i * 0.15f * s, -0.06f * s, -0.71f * s));
        // 0.33 of the height is the sleeve length used in CharacterBody.Limb, so the straw sits at
        // the cuff; at 1.85 that is 0.59 below the shoulder pivot. Both factors must change
        // together.
        foreach (var arm in new[] { b.ArmL, b.ArmR })
            Part(arm, "Straw", ShapeKind.Cone, Color.Hex(0xE8CB6A), new Vector3(0.16f, 0.14f, 0.16f), new Vector3(0, -0.33f * b.Look.Height + 0.02f, 0));
        Part(b.Root, "Patch", ShapeKind.Cube, Color.Hex(0x3F6B22), new Vector3(0.1f, 0.1f, 0.02f),
            new Vector3(-b.TorsoWidth * 0.2f, b.LegLength + b.TorsoHeight * 0.45f, -b.TorsoDepth / 2 - 0.01f), new Vector3(0, 0, 10));
        Part(b.Root, "Rope", ShapeKind.Cube, Color.Hex(0xC9A45C), new Vector3(b.TorsoWidth * 1.02f, 0.04f, b.TorsoDepth * 1.05f), new Vector3(0, b.LegLength + 0.08f, 0));
    }

    private static void Skeleton(CharacterBody b)
    {
        float s = b.HeadSize;
        var bone = b.Look.Skin;
        foreach (int side in new[] { -1, 1 })
            Part(b.Head, "Socket", ShapeKind.Sphere, Color.Hex(0x0A0A0A), new Vector3(0.3f) * s, new Vector3(side * 0.2f * s, 0.08f * s, b.Face + 0.07f * s));
        Part(b.Head, "Nose", ShapeKind.Cube, Color.Hex(0x0A0A0A), new Vector3(0.1f, 0.12f, 0.05f) * s, new Vector3(0, -0.12f * s, b.Face + 0.02f * s), new Vector3(0, 0, 45));
        Part(b.Head, "Jaw", ShapeKind.Cube, bone, new Vector3(0.6f, 0.24f, 0.55f) * s, new Vector3(0, -0.42f * s, -0.12f * s));
        // These are dark slits, the gaps between teeth rather than the teeth. Their front lies
        // 0.02s before the jaw's, otherwise the jaw would cover them.
        for (int i = -2; i <= 2; i++)
            Part(b.Head, "Tooth", ShapeKind.Cube, Color.Hex(0x0A0A0A), new Vector3(0.03f, 0.14f, 0.03f) * s, new Vector3(i * 0.1f * s, -0.36f * s, -0.4f * s));
        float front = -b.TorsoDepth / 2 - 0.01f;
        // The ribs narrow downwards from 0.95 to 0.74 of the torso width. They are sunk 0.005 into
        // the torso, so no gap shows behind them, and the sternum stands a little further forward
        // to cross over them.
        for (int i = 0; i < 4; i++)
            Part(b.Root, "Rib", ShapeKind.Cube, bone, new Vector3(b.TorsoWidth * (0.95f - i * 0.07f), 0.028f, 0.03f),
                new Vector3(0, b.ShoulderY - 0.08f - i * b.TorsoHeight * 0.16f, front));
        Part(b.Root, "Sternum", ShapeKind.Cube, bone, new Vector3(0.035f, b.TorsoHeight * 0.55f, 0.035f), new Vector3(0, b.ShoulderY - b.TorsoHeight * 0.3f, front - 0.005f));
        Part(b.Root, "Spine", ShapeKind.Cube, bone, new Vector3(0.04f, b.TorsoHeight * 0.35f, 0.04f), new Vector3(0, b.LegLength + b.TorsoHeight * 0.15f, 0));
    }

    private static void Monster(CharacterBody b)
    {
        float s = b.HeadSize;
        Part(b.Head, "FlatHair", ShapeKind.Cube, Color.Hex(0x111111), new Vector3(0.92f, 0.22f, 0.96f) * s, new Vector3(0, 0.6f * s, 0));
        Part(b.Head, "Fringe", ShapeKind.Cube, Color.Hex(0x111111), new Vector3(0.9f, 0.12f, 0.08f) * s, new Vector3(0, 0.44f * s, -0.44f * s));
        Part(b.Head, "Brow", ShapeKind.Cube, b.Look.Skin.Scale(0.8f), new Vector3(0.8f, 0.1f, 0.12f) * s, new Vector3(0, 0.22f * s, -0.46f * s));
        Part(b.Head, "Scar", ShapeKind.Cube, Color.Hex(0x2E3A22), new Vector3(0.4f, 0.03f, 0.02f) * s, new Vector3(0.1f * s, 0.36f * s, -0.46f * s), new Vector3(0, 0, 12));
        Part(b.Head, "Mouth", ShapeKind.Cube, Color.Hex(0x2E3A22), new Vector3(0.4f, 0.04f, 0.02f) * s, new Vector3(0, -0.26f * s, -0.46f * s));
        // A cylinder stands along Y, so 90 degrees about Z lays it sideways through the neck. Like
        // the neck, the bolts hang on Root and stay put when the head turns.
        foreach (int side in new[] { -1, 1 })
            Part(b.Root, "Bolt", ShapeKind.Cylinder, Color.Hex(0x9A9A9A), new Vector3(0.05f, 0.12f, 0.05f),
                new Vector3(side * s * 0.32f, b.ShoulderY + 0.04f, 0), new Vector3(0, 0, 90));
        Part(b.Root, "Shirt", ShapeKind.Cube, Color.Hex(0x5A4A3A), new Vector3(b.TorsoWidth * 0.4f, b.TorsoHeight * 0.6f, 0.02f),
            new Vector3(0, b.LegLength + b.TorsoHeight * 0.6f, -b.TorsoDepth / 2 - 0.005f));
    }

    private static void Mummy(CharacterBody b)
    {
        float s = b.HeadSize;
        var wrap = Color.Hex(0xA89A78);
        // The bands are elliptical around a box-shaped torso, hence the extra depth of 1.5: at
        // 1.05 they would vanish inside the box except near the middle. Alternate tilts of 8
        // degrees make them cross.
        for (int i = 0; i < 5; i++)
            Part(b.Root, "Wrap", ShapeKind.Cylinder, wrap, new Vector3(b.TorsoWidth * 1.08f, 0.03f, b.TorsoDepth * 1.5f),
                new Vector3(0, b.LegLength + 0.06f + i * b.TorsoHeight * 0.19f, 0), new Vector3(0, 0, (i % 2 == 0 ? 8 : -8)));
        for (int i = 0; i < 3; i++)
            Part(b.Head, "Wrap", ShapeKind.Cylinder, wrap, new Vector3(1.0f, 0.08f, 1.02f) * s, new Vector3(0, (-0.3f + i * 0.3f) * s, 0), new Vector3(i * 6 - 6, 0, i * 7 - 7));
        Part(b.ArmL, "LooseWrap", ShapeKind.Cube, b.Look.Top, new Vector3(0.05f, 0.3f, 0.01f), new Vector3(0.03f, -0.45f, -0.05f), new Vector3(10, 0, 14));
        Part(b.LegR, "LooseWrap", ShapeKind.Cube, b.Look.Top, new Vector3(0.05f, 0.24f, 0.01f), new Vector3(0.05f, -0.5f, -0.07f), new Vector3(0, 0, -12));
    }

    private static void Vampire(CharacterBody b)
    {
        float s = b.HeadSize;
        var black = Color.Hex(0x0E0A12);
        var red = Color.Hex(0x9E0F1E);
        Part(b.Head, "Hair", ShapeKind.Sphere, Color.Hex(0x0A0A0A), new Vector3(0.96f, 0.6f, 1.0f) * s, new Vector3(0, 0.24f * s, 0.05f * s));
        Part(b.Head, "Peak", ShapeKind.Cube, Color.Hex(0x0A0A0A), new Vector3(0.16f, 0.16f, 0.06f) * s, new Vector3(0, 0.32f * s, -0.44f * s), new Vector3(0, 0, 45));
        foreach (int side in new[] { -1, 1 })
            Part(b.Head, "Fang", ShapeKind.Cone, Color.White, new Vector3(0.05f, 0.1f, 0.05f) * s, new Vector3(side * 0.08f * s, -0.3f * s, b.Face + 0.02f * s), new Vector3(180, 0, 0));
        // The cape's top edge is 0.05 above the shoulders. For a height of 1.88 the shoulders are
        // at 1.43 and the cape is 1.29 long, so its hem hangs about 0.19 above the ground.
        float capeHeight = b.ShoulderY * 0.9f;
        Part(b.Root, "Cape", ShapeKind.Cube, black, new Vector3(b.TorsoWidth * 2.0f, capeHeight, 0.03f), new Vector3(0, b.ShoulderY - capeHeight / 2 + 0.05f, b.TorsoDepth / 2 + 0.06f), new Vector3(-4, 0, 0));
        // Lies 0.02 nearer the body than the cape, so red shows inside and black outside. Offset
        // and tilt must follow the cape's, or one sheet cuts through the other.
        Part(b.Root, "Lining", ShapeKind.Cube, red, new Vector3(b.TorsoWidth * 1.9f, capeHeight * 0.97f, 0.01f), new Vector3(0, b.ShoulderY - capeHeight / 2 + 0.05f, b.TorsoDepth / 2 + 0.04f), new Vector3(-4, 0, 0));
        foreach (int side in new[] { -1, 1 })
            Part(b.Root, "Collar", ShapeKind.Cube, red, new Vector3(0.16f, 0.22f, 0.03f),
                new Vector3(side * (s * 0.42f), b.ShoulderY + 0.08f, 0.02f), new Vector3(0, side * 30, side * -20));
        Part(b.Root, "Vest", ShapeKind.Cube, red, new Vector3(b.TorsoWidth * 0.36f, b.TorsoHeight * 0.7f, 0.02f),
            new Vector3(0, b.LegLength + b.TorsoHeight * 0.55f, -b.TorsoDepth / 2 - 0.005f));
        // Placed further forward than the vest, whose upper end it overlaps; at the vest's depth
        // it would be partly buried.
        Part(b.Root, "Medallion", ShapeKind.Sphere, Color.Hex(0xFFC93C), new Vector3(0.06f, 0.06f, 0.02f),
            new Vector3(0, b.ShoulderY - 0.08f, -b.TorsoDepth / 2 - 0.02f));
    }

    private static void Witch(CharacterBody b)
    {
        float s = b.HeadSize;
        var hat = Color.Hex(0x1A1024);
        Part(b.Head, "Hair", ShapeKind.Cube, Color.Hex(0xE8641A), new Vector3(1.0f, 1.3f, 0.32f) * s, new Vector3(0, -0.25f * s, 0.36f * s));
        // The hat is stacked: the brim's top and the band's bottom meet at 0.39s, and the band is
        // slightly wider than the cone (1.04 against 1.0) so that it stays visible around it.
        Part(b.Head, "HatBrim", ShapeKind.Cylinder, hat, new Vector3(2.1f, 0.06f, 2.1f) * s, new Vector3(0, 0.36f * s, 0));
        Part(b.Head, "HatBand", ShapeKind.Cylinder, Color.Hex(0xFF7B1C), new Vector3(1.04f, 0.14f, 1.04f) * s, new Vector3(0, 0.46f * s, 0));
        Part(b.Head, "HatCone", ShapeKind.Cone, hat, new Vector3(1.0f, 1.5f, 1.0f) * s, new Vector3(0.05f * s, 1.12f * s, 0.06f * s), new Vector3(8, 0, -9));
        Part(b.Head, "Nose", ShapeKind.Cone, b.Look.Skin.Scale(0.85f), new Vector3(0.12f, 0.3f, 0.12f) * s, new Vector3(0, -0.05f * s, b.Face - 0.08f * s), new Vector3(-80, 0, 0));
        float skirt = b.LegLength * 0.88f;
        // The depth uses TorsoWidth, not TorsoDepth, to keep the skirt nearly round. The cone's
        // tip ends at the waist under the sash, and the hem stays above the boots: about 0.16
        // against 0.12 at this height.
        Part(b.Root, "Skirt", ShapeKind.Cone, Color.Hex(0x3E1A57), new Vector3(b.TorsoWidth * 2.1f, skirt, b.TorsoWidth * 1.9f), new Vector3(0, b.LegLength + 0.06f - skirt / 2, 0));
        Part(b.Root, "Sash", ShapeKind.Cube, Color.Hex(0xFF7B1C), new Vector3(b.TorsoWidth * 1.02f, 0.05f, b.TorsoDepth * 1.05f), new Vector3(0, b.LegLength + 0.08f, 0));
        // The stick's middle is at the hand: with height 1.74 the hand's centre is 0.598 below the
        // shoulder pivot. The 0.6 is fixed, so another height needs a new value. The bristles hang
        // on the broom and so share its tilt.
        var broom = Part(b.ArmR, "Broom", ShapeKind.Cylinder, Color.Hex(0x6B4423), new Vector3(0.035f, 1.3f, 0.035f), new Vector3(0, -0.6f, -0.05f), new Vector3(12, 0, 0));
        Part(broom, "Bristles", ShapeKind.Cone, Color.Hex(0xC9A45C), new Vector3(0.2f, 0.32f, 0.2f), new Vector3(0, -0.7f, 0));
    }
}
