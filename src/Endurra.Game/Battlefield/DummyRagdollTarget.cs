using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>Links the bones of a zombie's hit boxes to the zombie that owns them.</summary>
public class DummyRagdollTarget : Component
{
    public GameObject? ai;
}
