/*
 * Turns lifecycle callbacks into entries such as "A.Update", each override passing its own name to
 * Note, so that tests can compare whole sequences.
 */
namespace Engine.Tests.Core;

/// <summary>Records every callback it receives, with its object's name, into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> Journal;

    /// <summary>
    /// With a null Journal nothing is recorded and the string is not even built.
    /// </summary>
    private void Note(string what) => Journal?.Add($"{Name}.{what}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}
