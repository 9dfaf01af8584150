using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>Keeps its object (its root) across every scene load, the restart included.</summary>
public class DDOL : Component
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
