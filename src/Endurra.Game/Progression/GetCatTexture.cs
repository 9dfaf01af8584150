using Endurra.Platform.Objects;

namespace Endurra.Game.Progression;

/// <summary>Names the cat model's mesh: its object's last child.</summary>
public class GetCatTexture : Component
{
    public GameObject? getCatsMeshChar() => Transform.ChildCount == 0 ? null : Transform.GetChild(Transform.ChildCount - 1).GameObject;
}
