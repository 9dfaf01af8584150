using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Animation;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.School;

/// <summary>Small story characters for the body, blood and drag components: no mannequin, only the parts they touch.</summary>
internal static class BodyKit
{
    public sealed class Follower : Component, INpcFollower
    {
        public Transform? target { get; set; }
        public bool doOnce { get; set; }
    }

    public static readonly string[] Gestures = ["doAI", "aiLongScared1", "aiLongScared2", "aiLongScared3"];

    public static AnimatorController GestureController()
    {
        var controller = new AnimatorController("Npc");
        foreach (var name in Gestures) controller.AddParameter(name, AnimatorParameterType.Bool);
        controller.AddState("Idle", null);
        return controller;
    }

    /// <summary>A living character: tag, character body, animator, agent, follower and an idle bark.</summary>
    public static GameObject Character(string name, Vector3 at)
    {
        var npc = new GameObject(name) { Tag = StoryObjects.NpcTag };
        npc.Transform.Position = at;
        npc.AddComponent<CapsuleCollider>().IsTrigger = true;
        var body = npc.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        npc.AddComponent<ThirdPersonCharacter>();
        npc.AddComponent<Animator>().Controller = GestureController();
        var agent = npc.AddComponent<NavMeshAgent>();
        agent.Enabled = false;
        npc.AddComponent<Follower>();
        var bark = npc.AddComponent<IdleBark>();
        bark.Conversation = "Idle";
        bark.Enabled = false;
        npc.AddComponent<AI>();
        return npc;
    }

    /// <summary>The eyes of a character: eight emitters 1.5 up, all looking along +z.</summary>
    public static RaycastCube Eyes(GameObject npc, int emitters = RaycastCube.Emitters)
    {
        var cube = new GameObject("RaycastCube");
        cube.Transform.SetParent(npc.Transform, false);
        cube.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.3f);
        for (int i = 0; i < emitters; i++)
        {
            var emitter = new GameObject("Emitter" + i);
            emitter.Transform.SetParent(cube.Transform, false);
            emitter.Transform.LocalPosition = new Vector3((i - 3.5f) * 0.05f, 0f, 0f);
        }
        return cube.AddComponent<RaycastCube>();
    }

    /// <summary>A blood object standing in the way of the rays.</summary>
    public static GameObject Blood(Vector3 at, bool withMarker)
    {
        var blood = GameObject.CreatePrimitive(PrimitiveType.Cube);
        blood.Name = "Blood";
        blood.Tag = AI_Blood.BloodTag;
        blood.Transform.Position = at;
        blood.Transform.LocalScale = new Vector3(2f, 3f, 0.2f);
        if (withMarker) blood.AddComponent<AI_Blood>();
        return blood;
    }

    public static AI_Blood Blood(Vector3 at) => Blood(at, true).GetComponent<AI_Blood>()!;

    public static IdleBark BarkSource(string name, string conversation)
    {
        var source = new GameObject(name).AddComponent<IdleBark>();
        source.Conversation = conversation;
        source.Enabled = false;
        return source;
    }

    public static ThirdPersonCharacter.AIVariables Flags(GameObject npc) => npc.GetComponent<ThirdPersonCharacter>()!.aiVariables;

    public static bool Gesture(GameObject npc, string name) => npc.GetComponent<Animator>()!.GetBool(name);
}
