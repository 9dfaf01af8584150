/*
 * Plays one scenario from start to finish: a student is shot in the corridor, the heroine drags
 * the body away, and two others react to what they come across. Warp puts everyone in place, the
 * HUD and held keys drive the heroine, and StepUntil then watches both witnesses at once. The
 * stages depend on each other: the drag needs a dead victim, and the trail needs the drag. The
 * outcome is read from each witness's own aiVariables and from whether the object is still active.
 */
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

    /// <summary>
    /// Moves the transform and, where present, the physics body and the navigation agent, so none
    /// of them holds the old place. The null checks let it serve the heroine and the students
    /// alike.
    /// </summary>
    private static void Warp(GameObject o, Vector3 at)
    {
        o.Transform.Position = at;
        if (o.GetComponent<Rigidbody>() is { } body) body.Position = at;
        o.GetComponent<NavMeshAgent>()?.Warp(at);
        // A warp drops the agent's path; the follower sends its target again.
        if (o.GetComponent<AICharacterControl>() is { } follower) follower.doOnce = true;
    }

    private static AI Student(string name) => GameObject.Find(name)!.GetComponent<AI>()!;

    /// <summary>
    /// Distance on the floor plane, height ignored: (0, 5, 0) to (3, 0, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void One_meeting_the_dragged_body_runs_out_of_the_gate_and_one_walks_right_up_to_its_blood()
    {
        using var school = new SchoolFixture();
        var game = school.Game;
        var bodyFinder = Student(BodyFinder);
        var bloodFinder = Student(BloodFinder);
        // Both witnesses are placed before the shot, away from the spot where it falls.
        Warp(bodyFinder.GameObject, new Vector3(44f, 0.02f, 2f));
        Warp(bloodFinder.GameObject, new Vector3(SchoolYard.GateX, 0.02f, -22f));

        // In the corridor, looking east; the crossbow from the desk.
        GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<ThirdPersonFollowCamera>()!.yaw = 90f;
        Warp(school.Heroine, new Vector3(19f, 0.05f, 2f));
        game.StepSeconds(1f);
        GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!.grapWeapon(GameObject.Find(SchoolPickUps.CrossbowKey)!.Transform);
        game.Step();
        var victim = Student(Victim);
        var rig = GameObject.Find("StoryCrossbow")!.Transform;
        // The victim is brought to the weapon's line instead of the weapon being aimed: 2 units
        // ahead of the rig's first child, with the height replaced by floor level.
        var aim = rig.GetChild(0).Position + rig.Forward * 2f;
        Warp(victim.GameObject, new Vector3(aim.X, 0.05f, aim.Z));
        game.Step();
        // The click handler is invoked directly, so no pointer has to hit the button.
        GameObject.Find("ButtonShootCrossbow")!.GetComponent<Button>()!.OnClick.Invoke();
        game.StepSeconds(1f);
        Assert.True(victim.iAmDead);

        // She steps up to the body, is offered the drag and pulls it a few metres along.
        Warp(school.Heroine, new Vector3(victim.getSpine1()!.Position.X + 0.3f, 0.05f, 2f));
        // A few frames let the trigger contact register; canDrag is raised by the body's own box,
        // not set by this test.
        game.Step(5);
        Assert.True(AllStaticMemberVariable.canDrag);
        var hud = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        game.Engine.Input.Mode = InputMode.Desktop;
        hud.toggleDrag();
        // The key stays in the set for the whole 4 seconds until Clear, so she keeps walking while
        // the drag is on. The second toggleDrag ends it.
        var keys = game.Engine.Input.Next.HeldKeys;
        keys.Add(KeyCode.W);
        game.StepSeconds(4f);
        keys.Clear();
        hud.toggleDrag();
        // She is moved off the corridor's line, z 2 to z 9, before the witnesses are watched.
        Warp(school.Heroine, new Vector3(30f, 0.05f, 9f));
        game.StepSeconds(1f);
        // The tag alone would also count blood that is not part of the trail, so the name prefix
        // is checked too.
        var trail = GameObject.FindGameObjectsWithTag(AI_Blood.BloodTag).Where(b => b.Name.StartsWith("BloodTrail")).ToList();
        Assert.True(trail.Count >= 3, "trail of " + trail.Count);
        Assert.All(trail, b => Assert.InRange(b.Transform.Position.Y, 0f, 0.1f));

        var exit = GameObject.Find(SchoolYard.ExitTrigger)!.Transform.Position;
        // Leaving deactivates the student, so his place is recorded on each check while he is
        // still active; the last value tells where he went out.
        Vector3 lastSeen = bodyFinder.Transform.Position;
        bool reachedBlood = false;
        game.StepUntil(() =>
        {
            if (bodyFinder.GameObject.ActiveSelf) lastSeen = bodyFinder.Transform.Position;
            var target = bloodFinder.GetComponent<AICharacterControl>()!.target;
            // Latched with |=, because the two events need not fall in the same frame: once he has
            // stood within 0.4 of his blood target it stays true, even if he moves on.
            reachedBlood |= target is not null && target.CompareTag(AI_Blood.BloodTag) && Flat(bloodFinder.Transform.Position, target.Position) < 0.4f;
            return !bodyFinder.GameObject.ActiveSelf && reachedBlood;
        }, "one leaves by the gate and one stands at the blood", 60 * 120);

        var fled = bodyFinder.GetComponent<ThirdPersonCharacter>()!.aiVariables;
        Assert.True(fled.hasSeenDeadBody);
        Assert.Equal("GONE", bodyFinder.LAST_ACTIVE_SCENE);
        Assert.True(Flat(lastSeen, exit) < 2f, "left at " + lastSeen);
        var found = bloodFinder.GetComponent<ThirdPersonCharacter>()!.aiVariables;
        // The second flag proves that the blood alone drew him and that he did not react to the
        // body.
        Assert.True(found.hasSeenBlood && !found.hasSeenDeadBody);
        Assert.True(bloodFinder.GameObject.ActiveSelf);
    }
}
