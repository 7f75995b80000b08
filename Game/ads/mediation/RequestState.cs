namespace Game.Ads.Mediation;

/// <summary>Load state of an adapter or of a real-time request. There is deliberately no 0.</summary>
public enum RequestState
{
    Idle = 1,
    Requested = 2,
    Completed = 3,
    Failed = 4,
}
