/*
 * Turns engine callbacks into text entries in the order they arrive, so a test can compare a whole
 * lifecycle sequence with an expected list.
 */
namespace Hollowtown.Engine.Tests;

/// <summary>A component that writes each callback it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Assign one list to several recorders to get their callbacks in a single order; by default a
    /// recorder has its own.
    /// </summary>
    public List<string> journal = [];
    public string label = "";

    /// <summary>
    /// An empty label gives "Awake", while the label "a" gives "a.Awake".
    /// </summary>
    private string Prefix => label.Length == 0 ? "" : label + ".";

    protected override void Awake() => journal.Add(Prefix + "Awake");
    protected override void OnEnable() => journal.Add(Prefix + "OnEnable");
    protected override void Start() => journal.Add(Prefix + "Start");
    protected override void FixedUpdate() => journal.Add(Prefix + "FixedUpdate");
    protected override void Update() => journal.Add(Prefix + "Update");
    protected override void LateUpdate() => journal.Add(Prefix + "LateUpdate");
    protected override void OnDisable() => journal.Add(Prefix + "OnDisable");
    protected override void OnDestroy() => journal.Add(Prefix + "OnDestroy");
    protected override void OnApplicationPause(bool paused) => journal.Add(Prefix + (paused ? "Pause" : "Resume"));
    protected override void OnApplicationQuit() => journal.Add(Prefix + "Quit");

    public void Ping() => journal.Add(Prefix + "Ping");
}
