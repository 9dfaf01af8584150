using Endurra.Platform.Objects;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The zombie side of a hit. Here only the entry the aiming manager calls: the damage, severing and
/// kill belong to the zombies' own logic.
/// </summary>
public class DismembermentLogic : Component
{
    /// <summary>Told of every hit handed on: the zombie, the body part's name and whether range is ignored.</summary>
    public event Action<GameObject, string, bool>? Hit;

    public void decapitateRagdollReal(GameObject zombie, string bodyPart, bool ignoreRange) => Hit?.Invoke(zombie, bodyPart, ignoreRange);
}
