using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>How the scene gives a student its seat wanderer.</summary>
public class AIMovement_NPC_AddCorrectScript : Component
{
    protected override void Start() => GameObject.AddComponent<AIMovement_NPC_NONE>();
}
