namespace Game.Ads.Mediation;

/// <summary>Counts of one network, placement and bit pair, as delivered to the server.</summary>
public readonly record struct QLEventStatsRecord(
    int adID, int sceneID, int request, int impression, int click, int scenesession, int failover);
