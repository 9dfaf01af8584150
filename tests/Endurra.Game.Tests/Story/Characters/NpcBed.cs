using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.Story.Characters;

/// <summary>
/// A room with the heroine ("Player": box and capsule, far away) and a way to make story
/// characters from the school template with a mannequin body model.
/// </summary>
internal sealed class NpcBed : IDisposable
{
    public readonly GameTestHost Game;
    public readonly GameObject Player;
    public readonly ThirdPersonCharacter Heroine;

    public NpcBed(float frame = 0.02f)
    {
        Game = new GameTestHost(GameTestHost.Defaults with { FrameDelta = frame });
        Player = new GameObject(StoryObjects.Player) { Tag = "Player" };
        Player.Transform.Position = new Vector3(0f, 0f, -30f);
        Player.AddComponent<BoxCollider>();
        Player.AddComponent<CapsuleCollider>();
        var body = Player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        Heroine = Player.AddComponent<ThirdPersonCharacter>();
    }

    /// <summary>A character of the template wearing a mannequin model, started.</summary>
    public AI Npc(string name = "Student", Vector3? at = null, Action<GameObject>? before = null)
    {
        var npc = SchoolCharacters.Build(name);
        npc.SetActive(false);
        npc.Transform.Position = at ?? Vector3.Zero;
        BodyModels.Build("BLAZER_SUMMER_DEFAULT").Transform.SetParent(npc.Transform, false);
        before?.Invoke(npc);
        npc.SetActive(true);
        Game.Step();
        return npc.GetComponent<AI>()!;
    }

    public static Transform Bone(AI npc, string name) => npc.getCorrectChild(name)!;

    public void Dispose() => Game.Dispose();
}
