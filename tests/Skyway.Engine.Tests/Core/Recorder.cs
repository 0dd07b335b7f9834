/*
 * Turns callbacks into a list of names that tests compare with the order they expect. Each
 * recorder starts with a list of its own; giving several the same one merges their calls into a
 * single sequence, with Label telling them apart.
 */
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

/// <summary>A behaviour that writes each callback it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    public List<string> Journal = [];
    public string Label = "";

    /// <summary>
    /// With the label "menu", Update becomes "menu:Update"; without one it stays "Update".
    /// </summary>
    protected void Note(string what) => Journal.Add(Label.Length == 0 ? what : $"{Label}:{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Not a lifecycle callback: it is public for tests to schedule by name with Invoke.
    /// </summary>
    public void Fire() => Note("Fire");
}
