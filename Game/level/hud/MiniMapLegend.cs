using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Objects;

namespace Game.Level.Hud;

/// <summary>
/// The key to the mini-map's colours: one row per kind of marker the level still shows (enemies, health
/// packs, drinks, things to collect, the objective, checkpoints), refreshed a few times a second.
/// </summary>
public sealed class MiniMapLegend : Component
{
    public const int MaxRows = 6;
    public const float RowHeight = 22f;

    public MiniMap Map;
    public readonly List<(UiImage Swatch, UiText Label)> Rows = new();

    private float _next;

    public static MiniMapLegend Build(SceneObject canvas, MiniMap map, Color panel, Action<UiRect> layout)
    {
        var root = UiBuilder.Panel(canvas, "MiniMapLegend", panel, layout, roundness: 0.2f);
        root.GetComponent<UiImage>().RaycastTarget = false;
        var legend = root.AddComponent<MiniMapLegend>(l => l.Map = map);
        for (int i = 0; i < MaxRows; i++)
        {
            var swatch = UiBuilder.Panel(root, "Swatch" + i, Color.White, UiBuilder.At(0, 0, 12, 12, 10, 6 + i * RowHeight + 5), roundness: 1f)
                .GetComponent<UiImage>();
            swatch.RaycastTarget = false;
            var label = UiBuilder.Label(root, "Label" + i, "", 16, Color.White, UiBuilder.At(0, 0, 150, RowHeight, 30, 6 + i * RowHeight), TextAlign.Left);
            label.RaycastTarget = false;
            legend.Rows.Add((swatch, label));
        }
        return legend;
    }

    /// <summary>The name under which a marker is listed.</summary>
    public static string NameOf(MiniMapMarker marker) => marker.Legend ?? marker.Kind switch
    {
        MarkerKind.Enemy => "敌人",
        MarkerKind.Objective => "目标",
        MarkerKind.Checkpoint => "检查点",
        _ => "可拾取物品",
    };

    /// <summary>The rows shown now, top to bottom.</summary>
    public List<string> Shown() => Rows.Where(r => r.Label.Object.ActiveSelf).Select(r => r.Label.Text).ToList();

    // Kinds found at the last refresh, made once: the legend refreshes four times a second for the whole level.
    private readonly List<(string Name, Color Color)> _kinds = new(MaxRows);

    public override void LateUpdate()
    {
        if (Time.UnscaledTime < _next || Map == null) return;
        _next = (float)Time.UnscaledTime + 0.25f;
        CollectKinds();
        for (int i = 0; i < Rows.Count; i++)
        {
            bool used = i < _kinds.Count;
            Rows[i].Swatch.Object.SetActive(used);
            Rows[i].Label.Object.SetActive(used);
            if (!used) continue;
            Rows[i].Swatch.Color = _kinds[i].Color;
            if (Rows[i].Label.Text != _kinds[i].Name) Rows[i].Label.Text = _kinds[i].Name;
        }
        var rect = GetComponent<UiRect>();
        if (rect != null) rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, 12 + _kinds.Count * RowHeight);
        Object.GetComponent<UiImage>().Enabled = _kinds.Count > 0;
    }

    /// <summary>Each name the shown markers list under, once, in the markers' order, with its first marker's colour.</summary>
    private void CollectKinds()
    {
        _kinds.Clear();
        var markers = Map.Markers;
        for (int m = 0; m < markers.Count && _kinds.Count < MaxRows; m++)
        {
            var marker = markers[m];
            if (!marker.IsShown || marker.Kind == MarkerKind.Player) continue;
            string name = NameOf(marker);
            bool seen = false;
            for (int k = 0; k < _kinds.Count && !seen; k++) seen = _kinds[k].Name == name;
            if (!seen) _kinds.Add((name, marker.Color));
        }
    }
}
