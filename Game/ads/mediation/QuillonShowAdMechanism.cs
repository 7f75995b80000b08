/*
 * Chooses the manager when real-time mode is off; any value but RoundRobin gives the priority
 * manager.
 */
namespace Game.Ads.Mediation;

public enum QuillonShowAdMechanism
{
    RoundRobin = 1,
    Priority = 2,
}
