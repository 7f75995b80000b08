using Engine.Rendering;
using Game.Content;

namespace Game.Scenes;

/// <summary>
/// One character screen's scene values: which body stands at each screen position, its role line, its
/// four stats and its price, plus the screen's colours. Prices meet the balance steps the screen opens
/// with (2200, 3100, 5000, 6200, 7400), so it opens on the character the player can just afford.
/// </summary>
public sealed record CharacterScreensRoster(
    bool Halloween,
    string ObjectName,
    string Title,
    Color Accent,
    Color Panel,
    int[] Bodies,
    string[] Roles,
    float[] Stamina,
    float[] Health,
    float[] Energy,
    float[] Power,
    int[] Prices)
{
    public static readonly int[] CharacterPrices = { 0, 2200, 3100, 5000, 6200, 7400 };

    // The regular screen lists the first two bodies the other way round (its choice swaps them back).
    public static readonly CharacterScreensRoster ForRegular = new(
        Halloween: false,
        ObjectName: "RobotSelection",
        Title: "选择你的战士",
        Accent: Color.Hex(0xF5A623),
        Panel: Color.Hex(0x14213A, 235),
        Bodies: new[] { 1, 0, 2, 3, 4, 5 },
        Roles: new[] { "特工", "侦察兵", "重装兵", "狙击手", "雪地兵", "特种兵" },
        Stamina: new[] { 0.55f, 0.7f, 0.45f, 0.65f, 0.75f, 0.9f },
        Health: new[] { 0.5f, 0.5f, 0.85f, 0.6f, 0.75f, 0.85f },
        Energy: new[] { 0.5f, 0.6f, 0.55f, 0.7f, 0.7f, 0.9f },
        Power: new[] { 0.45f, 0.5f, 0.7f, 0.75f, 0.8f, 0.95f },
        Prices: CharacterPrices);

    public static readonly CharacterScreensRoster ForHalloween = new(
        Halloween: true,
        ObjectName: "RobotSelectionHalloween",
        Title: "万圣节猎手",
        Accent: Color.Hex(0xFF7B1C),
        Panel: Color.Hex(0x2A1240, 235),
        Bodies: new[] { 0, 1, 2, 3, 4, 5 },
        Roles: new[] { "稻草人", "亡灵", "怪物", "古墓守卫", "吸血鬼", "魔法师" },
        Stamina: new[] { 0.5f, 0.75f, 0.45f, 0.6f, 0.8f, 0.9f },
        Health: new[] { 0.5f, 0.4f, 0.9f, 0.75f, 0.7f, 0.8f },
        Energy: new[] { 0.5f, 0.6f, 0.55f, 0.65f, 0.85f, 0.95f },
        Power: new[] { 0.45f, 0.55f, 0.8f, 0.7f, 0.8f, 0.95f },
        Prices: CharacterPrices);

    public string NameAt(int position) => CharacterModels.Look(Halloween, Bodies[position]).Name;
}
