using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Animation;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>
/// A story character's parts as the body and blood reactions reach them. Each is null once gone
/// (the death takes the walking parts away), so a step that needs one can skip.
/// </summary>
internal static class NpcParts
{
    public static T? Live<T>(GameObject? npc) where T : class =>
        npc is not null && npc && npc.GetComponent<T>() is { } part && (part is not EngineObject o || o) ? part : null;

    public static ThirdPersonCharacter? Body(GameObject? npc) => Live<ThirdPersonCharacter>(npc);

    public static Animator? Animator(GameObject? npc) => Live<Animator>(npc);

    public static NavMeshAgent? Agent(GameObject? npc) => Live<NavMeshAgent>(npc);

    public static INpcFollower? Follower(GameObject? npc) => Live<INpcFollower>(npc);

    public static IdleBark? Bark(GameObject? npc) => Live<IdleBark>(npc);

    public static void SetBools(Animator? animator, params (string Name, bool Value)[] values)
    {
        if (animator is null) return;
        foreach (var (name, value) in values) animator.SetBool(name, value);
    }

    /// <summary>The ancestor that many levels up, or null when the tree is not that deep.</summary>
    public static Transform? Ancestor(Transform t, int levels)
    {
        Transform? at = t;
        for (int i = 0; i < levels && at is not null; i++) at = at.Parent;
        return at;
    }
}
