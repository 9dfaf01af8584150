using Endurra.Platform.Objects;

namespace Endurra.Platform.Tests.Engine;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
public class Probe : Component
{
    public List<string>? Journal;
    public string Label = "probe";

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
