using System.Collections;
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Hosts;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Content;

/// <summary>
/// "SchoolWitnessStage" and "SchoolWitnessStageYard": the school with a student already shot and
/// dragged down the corridor, and two students on their way to their seats placed near it, so
/// the window shows at once what the game does then: the one meeting the body runs out of the
/// gate (seen from the yard), the one seeing the blood walks up to it (seen in the corridor).
/// </summary>
public static class SchoolWitnessStage
{
    public const string Name = "SchoolWitnessStage";
    public const string YardName = "SchoolWitnessStageYard";
    public const string Victim = "Vadiri Zudirur";
    public const string BodyFinder = "Rez Ruzaze";
    public const string BloodFinder = "Reza Duvor";

    // The shot hit by the yard door; the drag went east along the corridor.
    public static readonly Vector3 ShotAt = new(22f, 0.05f, 2f);
    public static readonly Vector3 DraggedTo = new(30.3f, 0.05f, 1.9f);

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Name, () => Build(yard: false));
        engine.Scenes.Register(YardName, () => Build(yard: true));
    }

    private static void Build(bool yard)
    {
        MirevaTovakHighSchoolScene.Build();
        new GameObject("WitnessStage").AddComponent<Director>().yard = yard;
    }

    /// <summary>Sets the stage once the characters have started.</summary>
    public sealed class Director : Component
    {
        public bool yard;

        protected override void Start() => StartRoutine(Stage());

        private IEnumerator Stage()
        {
            yield return null;
            var hud = GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>();
            if (GameObject.Find(Victim)?.GetComponent<AI>() is { } victim)
            {
                Warp(victim.GameObject, DraggedTo);
                victim.makeThisDie();
            }
            Copy(hud?.mySplatterWithGroundCollider, ShotAt);
            // A copy every 0.75 s at a walk, at the height the held body hangs; it lands on the floor.
            for (float x = ShotAt.X + 0.8f; x < DraggedTo.X; x += 1.3f) Copy(hud?.mySplatterWithGroundColliderForDragging, new Vector3(x, 0.9f, 2f));
            Walker(BodyFinder, new Vector3(35f, 0.02f, 2.2f));
            Walker(BloodFinder, new Vector3(SchoolYard.GateX, 0.02f, -4f));
            var heroine = GameObject.Find(StoryObjects.Player);
            var camera = GameObject.Find(StoryObjects.MainCameraName)?.GetComponent<ThirdPersonFollowCamera>();
            if (heroine is null || camera is null) yield break;
            // In the yard beside the path, looking over it at the gate; or in the corridor west
            // of the yard door, looking down it.
            Warp(heroine, yard ? new Vector3(SchoolYard.GateX + 6f, 0.05f, -27f) : new Vector3(18.2f, 0.05f, 3.3f));
            camera.yaw = yard ? -150f : 105f;
        }

        private static void Copy(GameObject? template, Vector3 at)
        {
            if (template is not null && template) Instantiate(template, at, Quaternion.Identity);
        }

        private static void Walker(string name, Vector3 at)
        {
            if (GameObject.Find(name) is not { } walker) return;
            Warp(walker, at);
            // Its path went with the warp: the follower sends the seat again.
            if (walker.GetComponent<AICharacterControl>() is { } follower) follower.doOnce = true;
        }

        private static void Warp(GameObject o, Vector3 at)
        {
            o.Transform.Position = at;
            if (o.GetComponent<Platform.Physics.Rigidbody>() is { } body) body.Position = at;
            o.GetComponent<NavMeshAgent>()?.Warp(at);
        }
    }
}
