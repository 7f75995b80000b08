/*
 * Builds the HUD's object tree under one canvas and connects it to the level code. Build creates
 * the canvas first, because each helper attaches its objects to it, and the helpers store what the
 * level needs in fields of the shared Gameplay_Script_Handler. The headshot label and the health
 * bar are handed back in GamePlayHudParts instead. The mini-map, the props counter and the
 * headshot label are built complete and then set inactive, so other code has to activate them.
 * Panels that only show information turn RaycastTarget off so they don't take touches.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.Level;
using Game.Level.Hud;
using Game.Objects;

namespace Game.Scenes;

/// <summary>
/// The in-level HUD: the three button groups (movement, utilities, combat), the weapon-change button,
/// crosshair, kill counter, mini-map, energy meter, health bar and the props counter.
/// </summary>
public static class GamePlayHud
{
    /// <summary>Builds the HUD canvas; hands back the parts the level objects and the timer write to.</summary>
    public static GamePlayHudParts Build(World world, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var canvas = UiBuilder.Canvas(world, "HUD Canvas", sortOrder: GamePlayLayers.Hud);

        var cross = UiBuilder.Image(canvas, "CrossHair", GamePlayIcons.CrossHair, new Color(255, 255, 255, 235), UiBuilder.Centered(0.5f, 0.5f, 46, 46));
        gsh.CrossHair = cross;
        // The marker gets a function instead of the player, so the player is looked up at the time
        // of asking; the result is null while there is no current level.
        Kit.KitHitMarker.Create(canvas, () => gsh.CurrentLevel?.player);

        BuildMovementGroup(canvas, gsh, theme);
        BuildUtilityGroup(canvas, gsh, theme);
        BuildCombatGroup(canvas, gsh, theme);
        BuildKillCounter(canvas, gsh, theme);
        BuildMiniMapAndEnergy(canvas, gsh, theme);
        var healthBar = BuildHealthBar(canvas, theme);
        BuildPropsCounter(canvas, gsh, theme);
        BuildAmmo(canvas, theme);
        FirstTimeHints.Build(canvas, gsh, theme.HudPanel, theme.Text, theme.SubText);
        var headshot = UiBuilder.Label(canvas, HeadshotName, "爆头!", 56, theme.Accent, UiBuilder.Centered(0.5f, 0.3f, 500, 70));
        // Hidden from the start; whoever receives the returned parts has to activate this label's
        // object to show the message.
        headshot.Object.SetActive(false);
        return new GamePlayHudParts(canvas, headshot, healthBar);
    }

    private static void BuildMovementGroup(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var group = UiBuilder.Group(canvas, "gp_1");
        var pad = UiBuilder.Image(group, "MovePad", GamePlayIcons.Pad, new Color(255, 255, 255, 170), UiBuilder.At(0, 1, 210, 210, 40, -40));
        // The pad has to receive touches for the stick on it to work. The knob lies over its
        // centre and has them turned off below, so it can't catch a touch meant for the pad.
        pad.GetComponent<UiImage>().RaycastTarget = true;
        var knob = UiBuilder.Panel(pad, "Knob", new Color(255, 255, 255, 120), UiBuilder.Centered(0.5f, 0.5f, 78, 78), roundness: 1f);
        knob.GetComponent<UiImage>().RaycastTarget = false;
        pad.AddComponent<OnScreenStick>(s => s.Knob = knob.GetComponent<UiRect>());
        // The pad covers 40 to 250 units from the left and from the bottom, so Jump and Crouch
        // start at 270 beside it and Run at 262 above it. Resizing the pad means moving all three.
        theme.IconButton(group, "Jump", GamePlayIcons.Jump, UiBuilder.At(0, 1, 86, 86, 270, -40), "Jump");
        theme.IconButton(group, "Crouch", GamePlayIcons.Crouch, UiBuilder.At(0, 1, 72, 72, 270, -140), "Crouch");
        theme.IconButton(group, "Run", GamePlayIcons.Run, UiBuilder.At(0, 1, 72, 72, 40, -262), "Run");
        gsh.gp_1 = group;
    }

    private static void BuildUtilityGroup(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var group = UiBuilder.Group(canvas, "gp_2");
        // Pause calls the handler's method directly through onClick, while the other HUD buttons
        // pass a name such as "Jump" or "NextWeapon".
        theme.IconButton(group, "PauseButton", GamePlayIcons.Pause, UiBuilder.At(1, 0, 70, 70, -24, 24), onClick: gsh.pause_game_play);
        // Belongs to gp_2 but sits in the combat corner. Reload, in gp_3, ends 212 + 76 = 288
        // units above the bottom and this button starts at 304, so a move of either must allow for
        // the other.
        var swap = theme.IconButton(group, "WeaponChangeButton", GamePlayIcons.WeaponSwap, UiBuilder.At(1, 1, 96, 72, -44, -304), "NextWeapon", ring: theme.Accent);
        gsh.WeaponChangeButton = swap.Object;
        gsh.gp_2 = group;
    }

    private static void BuildCombatGroup(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var group = UiBuilder.Group(canvas, "gp_3");
        // Fire covers 44 to 194 units from the right and bottom edges; Aim at 210 and Reload at
        // 212 are placed to clear it, so a larger Fire button would push them outwards.
        theme.IconButton(group, "Fire", GamePlayIcons.Fire, UiBuilder.At(1, 1, 150, 150, -44, -44), "Fire", ring: new Color(240, 90, 70, 230));
        theme.IconButton(group, "Aim", GamePlayIcons.Aim, UiBuilder.At(1, 1, 84, 84, -210, -40), "Aim");
        theme.IconButton(group, "Reload", GamePlayIcons.Reload, UiBuilder.At(1, 1, 76, 76, -60, -212), "Reload");
        theme.IconButton(group, "Grenade", GamePlayIcons.Grenade, UiBuilder.At(1, 1, 76, 76, -176, -172), "Grenade");
        gsh.gp_3 = group;
    }

    private static void BuildKillCounter(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var panel = UiBuilder.Panel(canvas, "KillCounter", theme.HudPanel, UiBuilder.At(0.5f, 0, 210, 58, 0, 18), roundness: 1f);
        panel.GetComponent<UiImage>().RaycastTarget = false;
        panel.GetComponent<UiImage>().OutlineColor = new Color(255, 255, 255, 60);
        UiBuilder.Image(panel, "Icon", GamePlayIcons.Skull, theme.Text, UiBuilder.At(0, 0.5f, 44, 44, 14, 0));
        // The text starts at 62 because the icon ends at 14 + 44 = 58. "0 / 0" only stands until
        // code holding the handler's TargetsKilled writes the real count.
        gsh.TargetsKilled = UiBuilder.Label(panel, "TargetsKilled", "0 / 0", 32, theme.Text, UiBuilder.At(0, 0, 140, 58, 62, 0), TextAlign.Center);
    }

    private static void BuildMiniMapAndEnergy(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var map = UiBuilder.Group(canvas, "MiniMap", UiBuilder.At(0, 0, 190, 190, 20, 20));
        // Kept in a variable because the legend needs the component as well as its object. The
        // legend's offset of 250 counts from the map's corner, itself 20 down, so it starts at
        // 270, just under the energy meter's end at 222 + 40 = 262.
        var miniMap = map.AddComponent<MiniMap>();
        // Under the energy meter: what the map's colours stand for.
        MiniMapLegend.Build(map, miniMap, theme.HudPanel, UiBuilder.At(0, 0, 170, 40, 0, 250));
        map.SetActive(false);
        gsh.MiniMap = map;

        var energy = UiBuilder.Panel(canvas, "EnergyMeter", theme.HudPanel, UiBuilder.At(0, 0, 190, 40, 20, 222), roundness: 1f);
        energy.GetComponent<UiImage>().RaycastTarget = false;
        UiBuilder.Image(energy, "Icon", GamePlayIcons.Bolt, Color.Hex(0xFFD23F), UiBuilder.At(0, 0.5f, 30, 30, 8, 0));
        // The track is 138 units wide, so the notches anchored at i / 6 stand 23 units apart, from
        // 23 to 115. They are added after the fill so that they lie over it.
        var track = UiBuilder.Panel(energy, "Track", new Color(255, 255, 255, 40), UiBuilder.At(0, 0.5f, 138, 18, 42, 0), roundness: 1f);
        var fill = UiBuilder.Panel(track, "GPEnergyBar", Color.Hex(0x6BE06B), UiBuilder.Fill(), roundness: 1f);
        var image = fill.GetComponent<UiImage>();
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        track.GetComponent<UiImage>().RaycastTarget = false;
        // Five notches make the six bars readable.
        for (int i = 1; i < 6; i++)
            UiBuilder.Panel(track, "Notch" + i, new Color(0, 0, 0, 110), UiBuilder.At(i / 6f, 0.5f, 2, 18, 0, 0), roundness: 0).GetComponent<UiImage>().RaycastTarget = false;
        // The same image goes to the handler and, on the next line, to the StoredEnergyMeter
        // component, so both hold the one bar.
        gsh.GPEnergyBar = image;
        energy.AddComponent<Game.Level.Hud.StoredEnergyMeter>(m => m.Fill = image);
    }

    /// <summary>
    /// Gives the fill image to PlayerHealthMeter and also returns it, because Build passes it on in
    /// GamePlayHudParts.
    /// </summary>
    private static UiImage BuildHealthBar(SceneObject canvas, GamePlayTheme theme)
    {
        var panel = UiBuilder.Panel(canvas, "HealthMeter", theme.HudPanel, UiBuilder.At(0.5f, 1, 330, 42, 0, -22), roundness: 1f);
        panel.GetComponent<UiImage>().RaycastTarget = false;
        UiBuilder.Image(panel, "Icon", GamePlayIcons.Heart, Color.Hex(0xFF5A5A), UiBuilder.At(0, 0.5f, 30, 30, 10, 0));
        var track = UiBuilder.Panel(panel, "Track", new Color(255, 255, 255, 40), UiBuilder.At(0, 0.5f, 270, 18, 48, 0), roundness: 1f);
        track.GetComponent<UiImage>().RaycastTarget = false;
        var fill = UiBuilder.Panel(track, "HealthBar", Color.Hex(0xE84545), UiBuilder.Fill(), roundness: 1f);
        var image = fill.GetComponent<UiImage>();
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        panel.AddComponent<PlayerHealthMeter>(m => m.Fill = image);
        return fill.GetComponent<UiImage>();
    }

    private static void BuildPropsCounter(SceneObject canvas, Gameplay_Script_Handler gsh, GamePlayTheme theme)
    {
        var counter = UiBuilder.Group(canvas, "PickupCounter", UiBuilder.At(0.5f, 0, 190, 52, 0, 84));
        // Its first child's first child carries the count text.
        var panel = UiBuilder.Panel(counter, "Panel", theme.HudPanel, UiBuilder.Fill(), roundness: 1f);
        panel.GetComponent<UiImage>().RaycastTarget = false;
        panel.GetComponent<UiImage>().OutlineColor = theme.Accent;
        // Add the text before the icon: the other way round, the icon would be the panel's first
        // child and a lookup by position would miss the count.
        UiBuilder.Label(panel, "Count", "0/ 8", 30, theme.Text, UiBuilder.At(0, 0, 120, 52, 62, 0));
        UiBuilder.Image(panel, "Icon", GamePlayIcons.Crate, theme.Accent, UiBuilder.At(0, 0.5f, 38, 38, 16, 0));
        // Repeats the counter's size from its At call. The pulse starts and ends at this size, so
        // if only one of the two is changed the counter jumps when the clip first plays.
        var size = new Vector2(190, 52);
        var pulse = new AnimationClip(PropsCounterPulse, 0.35f, (obj, t) =>
        {
            // Half a sine wave: the factor is 1 at the start, 1.18 at 0.175 seconds, where the
            // width is about 224, and 1 again at 0.35. The clamp holds later times at the end
            // value. Since the size is worked out from the fixed base, repeated pulses don't add
            // up.
            float k = 1f + 0.18f * MathF.Sin(MathF.PI * Math.Clamp(t / 0.35f, 0f, 1f));
            var rect = obj.GetComponent<UiRect>();
            if (rect != null) rect.SizeDelta = size * k;
        });
        counter.AddComponent<Engine.Animation.Animation>(a => a.AddClip(pulse));
        counter.SetActive(false);
        gsh.PickupCounter = counter;
    }

    private static void BuildAmmo(SceneObject canvas, GamePlayTheme theme)
    {
        // The pause button takes up 24 to 94 units from the right edge, so the offset of 106
        // leaves a gap of 12 beside it.
        var panel = UiBuilder.Panel(canvas, "AmmoPanel", theme.HudPanel, UiBuilder.At(1, 0, 290, 58, -106, 30), roundness: 1f);
        panel.GetComponent<UiImage>().RaycastTarget = false;
        panel.GetComponent<UiImage>().OutlineColor = new Color(255, 255, 255, 60);
        var ammo = UiBuilder.Label(panel, "Ammo", "弹药 : 0 / 0", 26, theme.Text, UiBuilder.At(0, 0, 190, 58, 18, 0), TextAlign.Left);
        ammo.Object.AddComponent<AmmoText>(a => a.showMags = true);
        UiBuilder.Image(panel, "GrenadeIcon", GamePlayIcons.Grenade, theme.Accent, UiBuilder.At(0, 0.5f, 32, 32, 208, 0));
        var grenades = UiBuilder.Label(panel, "Grenades", "0", 26, theme.Accent, UiBuilder.At(0, 0, 44, 58, 242, 0), TextAlign.Left);
        grenades.Object.AddComponent<GernadeCountHandler>();
        grenades.Object.AddComponent<CurrentLevelGrenades>();
    }

    /// <summary>
    /// The label's object name, public so that code elsewhere can use the same string as Build.
    /// </summary>
    public const string HeadshotName = "Headshot";

    /// <summary>The props counter's one animation, played on each prop collected.</summary>
    public const string PropsCounterPulse = "PropsCounterPulse";
}

/// <summary>The HUD parts other builders hand on: the canvas, the headshot message and the health bar.</summary>
public sealed record GamePlayHudParts(SceneObject Canvas, UiText Headshot, UiImage HealthBar);
