using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Input;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.School;

/// <summary>What the students do about a body the heroine shot and dragged down the corridor.</summary>
[Collection(GlobalState.Collection)]
public class SchoolWitnessTests
{
    private const string Victim = "Vadiri Zudirur";
    // On their way to their seats: one comes down the corridor from the far end onto the body,
    // the other in from the yard onto the start of the trail.
    private const string BodyFinder = "Rez Ruzaze";
    private const string BloodFinder = "Reza Duvor";

    private static void Warp(GameObject o, Vector3 at)
    {
        o.Transform.Position = at;
        if (o.GetComponent<Rigidbody>() is { } body) body.Position = at;
        o.GetComponent<NavMeshAgent>()?.Warp(at);
        // A warp drops the agent's path; the follower sends its target again.
        if (o.GetComponent<AICharacterControl>() is { } follower) follower.doOnce = true;
    }

    private static AI Student(string name) => GameObject.Find(name)!.GetComponent<AI>()!;

    private static string State(AI npc)
    {
        var flags = npc.GetComponent<ThirdPersonCharacter>()!.aiVariables;
        var target = npc.GetComponent<AICharacterControl>()!.target;
        return $"{npc.Name} at {npc.Transform.Position}: body {flags.hasSeenDeadBody}, blood {flags.hasSeenBlood}, seated {npc.GetComponent<ThirdPersonCharacter>()!.m_SitPose1}, going to {target?.Name} at {target?.Position}";
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void Every_classroom_has_a_walkable_way_out_to_the_emergency_exit_through_its_door()
    {
        using var school = new SchoolFixture();
        var exit = GameObject.Find(DragTrigger.EmergencyExit)!.Transform.Position;
        foreach (var room in SchoolBuilding.Classes)
        {
            // The middle of the room, between the desk rows.
            var corner = SchoolBuilding.ClassCorner(room);
            var inside = new Vector3(corner.X + SchoolBuilding.ClassWidth / 2f, 0.02f, corner.Y + 2f);
            var path = new NavMeshPath();
            Assert.True(NavMesh.CalculatePath(inside, exit, NavMesh.AllAreas, path), room);
            Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        }
    }

    [Fact]
    public void One_meeting_the_dragged_body_runs_out_of_the_gate_and_one_walks_right_up_to_its_blood()
    {
        using var school = new SchoolFixture();
        var game = school.Game;
        var bodyFinder = Student(BodyFinder);
        var bloodFinder = Student(BloodFinder);
        Warp(bodyFinder.GameObject, new Vector3(38f, 0.02f, 2f));
        Warp(bloodFinder.GameObject, new Vector3(SchoolYard.GateX, 0.02f, -22f));

        // In the corridor, looking east, the camera over her right shoulder on the corridor's
        // middle line; the crossbow from the desk.
        GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<ThirdPersonFollowCamera>()!.yaw = 90f;
        Warp(school.Heroine, new Vector3(19f, 0.05f, 2.6f));
        game.StepSeconds(1f);
        GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!.grapWeapon(GameObject.Find(SchoolPickUps.CrossbowKey)!.Transform);
        game.Step();
        var victim = Student(Victim);
        var rig = GameObject.Find("StoryCrossbow")!.Transform;
        var aim = rig.GetChild(0).Position + rig.Forward * 2f;
        Warp(victim.GameObject, new Vector3(aim.X, 0.05f, aim.Z));
        game.Step();
        GameObject.Find("ButtonShootCrossbow")!.GetComponent<Button>()!.OnClick.Invoke();
        game.StepSeconds(1f);
        Assert.True(victim.iAmDead);

        // She walks up to the body, is offered the drag and pulls it a few metres along.
        var spine = victim.getSpine1()!.Position;
        Warp(school.Heroine, new Vector3(spine.X - 2.5f, 0.05f, spine.Z));
        var hud = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        game.Engine.Input.Mode = InputMode.Desktop;
        var keys = game.Engine.Input.Next.HeldKeys;
        keys.Add(KeyCode.W);
        // The body's arrest box also allows the drag; the drag box names the body.
        game.StepUntil(() => AllStaticMemberVariable.canDrag && hud.npcToDrag == victim.GameObject, "the drag is offered", 200);
        hud.toggleDrag();
        Assert.True(AllStaticMemberVariable.currentlyDragging && victim.isBeingDragged);
        var from = school.Heroine.Transform.Position;
        game.StepSeconds(4f);
        keys.Clear();
        Assert.True(Flat(from, school.Heroine.Transform.Position) > 3f, $"she walked from {from} to {school.Heroine.Transform.Position}");
        hud.toggleDrag();
        Warp(school.Heroine, new Vector3(30f, 0.05f, 9f));
        game.StepSeconds(1f);
        var trail = GameObject.FindGameObjectsWithTag(AI_Blood.BloodTag).Where(b => b.Name.StartsWith("BloodTrail")).ToList();
        Assert.True(trail.Count >= 3, "trail of " + trail.Count);
        Assert.All(trail, b => Assert.InRange(b.Transform.Position.Y, 0f, 0.1f));

        var exit = GameObject.Find(SchoolYard.ExitTrigger)!.Transform.Position;
        Vector3 lastSeen = bodyFinder.Transform.Position;
        bool reachedBlood = false;
        // Two minutes at most: the walk there, the fright, the run to the gate.
        for (int frame = 0; frame < 60 * 120 && (bodyFinder.GameObject.ActiveSelf || !reachedBlood); frame++)
        {
            game.Step();
            if (bodyFinder.GameObject.ActiveSelf) lastSeen = bodyFinder.Transform.Position;
            var target = bloodFinder.GetComponent<AICharacterControl>()!.target;
            reachedBlood |= target is not null && target.CompareTag(AI_Blood.BloodTag) && Flat(bloodFinder.Transform.Position, target.Position) < 0.4f;
        }
        Assert.False(bodyFinder.GameObject.ActiveSelf, State(bodyFinder));
        Assert.True(reachedBlood, State(bloodFinder));

        var fled = bodyFinder.GetComponent<ThirdPersonCharacter>()!.aiVariables;
        Assert.True(fled.hasSeenDeadBody);
        Assert.Equal("GONE", bodyFinder.LAST_ACTIVE_SCENE);
        Assert.True(Flat(lastSeen, exit) < 2f, "left at " + lastSeen);
        var found = bloodFinder.GetComponent<ThirdPersonCharacter>()!.aiVariables;
        Assert.True(found.hasSeenBlood && !found.hasSeenDeadBody);
        Assert.True(bloodFinder.GameObject.ActiveSelf);
    }
}
