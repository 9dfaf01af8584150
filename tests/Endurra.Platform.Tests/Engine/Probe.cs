using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Engine;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
public class Probe : Component
{
    public List<string>? Journal;
    public string Label = "probe";

    /// <summary>Adds a probe that has its journal before Awake runs, by building on an inactive object.</summary>
    public static T Attach<T>(GameObject go, List<string> journal, string label = "probe") where T : Probe, new()
    {
        bool wasActive = go.ActiveSelf;
        go.SetActive(false);
        var probe = go.AddComponent<T>();
        probe.Journal = journal;
        probe.Label = label;
        go.SetActive(wasActive);
        return probe;
    }

    private void Note(string what) => Journal?.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnGUI() => Note("OnGUI");

    public void Damage(float amount) => Note($"Damage({amount})");
    public void doRetract() => Note("doRetract");
}
