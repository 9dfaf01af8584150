/*
 * Plays the heroine's use of chairs in the school by looking, pressing keys and walking. Face
 * places her and turns the camera, Press and Hold feed the desktop keys, and Reader.FirstLine
 * tells what the look offers. Tests that press keys start from Played, which switches to desktop
 * input; the one that only looks uses a plain SchoolFixture. The last test goes through a kill and
 * a drag first, because the static drag and sitting flags decide whether a chair is offered.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Tests.School;

/// <summary>The heroine on a free classroom chair, played by the desktop keys through the school itself.</summary>
[Collection(GlobalState.Collection)]
public class SchoolSeatTests
{
    /// <summary>
    /// Looked up anew on each use, so it belongs to the scene now open and not to one from an
    /// earlier test.
    /// </summary>
    private static DialogueReader Reader => GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<DialogueReader>()!;

    private static ThirdPersonFollowCamera Camera => GameObject.Find(StoryObjects.MainCameraName)!.GetComponent<ThirdPersonFollowCamera>()!;

    /// <summary>
    /// Casts a ray from the reader's own starting point, along its view and over its reach, to tell
    /// what she is looking at. It serves only the failure messages, for example "desk at 1.20".
    /// </summary>
    private static string InSight()
    {
        var reader = Reader;
        return Physics.Raycast(reader.rayCastHit!.Transform.Position, reader.Transform.Forward, out var hit, reader.demoTalkDistance)
            ? hit.GameObject.Name + " at " + hit.Distance.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
            : "nothing";
    }

    /// <summary>
    /// The school in desktop play, the mouse's look finger down a while before the first key: a key's
    /// finger within 0.4 s of another finger landing reads as a double tap.
    /// </summary>
    private static SchoolFixture Played()
    {
        var school = new SchoolFixture();
        school.Game.StepSeconds(1f);
        school.Game.Engine.Input.Mode = InputMode.Desktop;
        school.Game.StepSeconds(1f);
        return school;
    }

    /// <summary>
    /// Measured from where she stands at the time of the call, so a later call can return another
    /// chair. It throws if no object has the chair tag.
    /// </summary>
    private static GameObject FreeChairNearest(SchoolFixture school) => GameObject.FindGameObjectsWithTag(StoryObjects.ChairTag)
        .OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, school.Heroine.Transform.Position)).First();

    /// <summary>Stands her <paramref name="distance"/> m from the thing on the side <paramref name="side"/> points to, looking at it.</summary>
    private static void Face(SchoolFixture school, GameObject thing, Vector3 side, float distance)
    {
        // Aims at the middle of the collider where there is one, since an object's origin may lie
        // at its foot or edge.
        var target = thing.GetComponent<Collider>()?.Bounds.Center ?? thing.Transform.Position;
        // The side is flattened and normalised, so only its compass direction counts. A purely
        // vertical one would have no length left to normalise.
        var stand = target + Vector3.Normalize(side with { Y = 0f }) * distance;
        stand.Y = 0.05f;
        var body = school.Heroine.GetComponent<Rigidbody>()!;
        body.Position = stand;
        // Speed left over from walking would carry her away from the spot during the steps that
        // follow.
        body.Velocity = Vector3.Zero;
        school.Heroine.Transform.Position = stand;
        var look = target - stand;
        // Yaw is in degrees, 0 along +Z and 90 along +X.
        Camera.yaw = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
        // A positive pitch looks down. The eye is taken as 1.45 m above her feet, so at height
        // 1.5; a target at height 0.5 and 1 m away gives a drop of 1 over 1, which is 45 degrees.
        Camera.pitch = MathF.Atan2(stand.Y + 1.45f - target.Y, distance) * 180f / MathF.PI;
        school.Game.Step(3);
    }

    /// <summary>
    /// A short tap. With 0.3 s down and 0.5 s up, the next press lands 0.8 s after this one, well
    /// outside the 0.4 s that would make it a double tap.
    /// </summary>
    private static void Press(SchoolFixture school, KeyCode key)
    {
        var keys = school.Game.Engine.Input.Next.HeldKeys;
        keys.Add(key);
        school.Game.StepSeconds(0.3f);
        keys.Remove(key);
        school.Game.StepSeconds(0.5f);
    }

    /// <summary>
    /// For walking: the key stays down for the given time, and only three steps follow the release,
    /// so she is measured soon after she stops.
    /// </summary>
    private static void Hold(SchoolFixture school, KeyCode key, float seconds)
    {
        var keys = school.Game.Engine.Input.Next.HeldKeys;
        keys.Add(key);
        school.Game.StepSeconds(seconds);
        keys.Remove(key);
        school.Game.Step(3);
    }

    /// <summary>
    /// Sitting has three signs that must agree: the pose and the static flag, the capsule switched
    /// off, and her position on the seat. The seat lies SeatForward along the chair's own forward
    /// direction, and she must be within a centimetre of it.
    /// </summary>
    private static void AssertSeatedOn(SchoolFixture school, GameObject chair)
    {
        var heroine = school.Heroine;
        Assert.True(heroine.GetComponent<ThirdPersonCharacter>()!.m_SitPose1 && AllStaticMemberVariable.playerIsCurrentlySitting, "she sits");
        Assert.False(heroine.GetComponent<CapsuleCollider>()!.Enabled);
        var seat = chair.Transform.Position + SittingColliderLogic.SeatForward * chair.Transform.Forward;
        Assert.True(Vector3.Distance(seat, heroine.Transform.Position) < 0.01f, "she sits at " + heroine.Transform.Position + ", the seat is at " + seat);
    }

    [Fact]
    public void A_free_chair_is_offered_from_behind_and_from_either_side_at_any_reach()
    {
        using var school = new SchoolFixture();
        var chair = FreeChairNearest(school);
        // Three sides at three distances make nine stands. Misses are collected and reported
        // together, so one run shows the whole pattern.
        var missed = new List<string>();
        // In front of it stands its desk.
        foreach (var side in new[] { -chair.Transform.Forward, chair.Transform.Right, -chair.Transform.Right })
            foreach (float distance in new[] { 0.8f, 1.2f, 1.8f })
            {
                Face(school, chair, side, distance);
                if (Reader.FirstLine != "Use chair") missed.Add($"{side} at {distance}: '{Reader.FirstLine}', the look meets {InSight()}");
            }
        Assert.True(missed.Count == 0, string.Join("; ", missed));
    }

    [Fact]
    public void The_act_key_seats_her_on_a_free_chair_where_walking_leaves_her_and_stands_her_up_beside_it()
    {
        using var school = Played();
        var chair = FreeChairNearest(school);
        Face(school, chair, -chair.Transform.Forward, 1.2f);
        Press(school, KeyCode.E);
        AssertSeatedOn(school, chair);

        // A second of walking must not shift her. The check that follows allows one centimetre, so
        // even a slight drift fails.
        Hold(school, KeyCode.W, 1f);
        AssertSeatedOn(school, chair);
        // Looking down she may see the next row's chair, which would take her there; she looks up to stand.
        Camera.pitch = 0f;
        school.Game.Step(3);
        Assert.True(Reader.FirstLine == "", "seated, the look meets " + InSight());

        // Kept before she rises, because the place to stand is reckoned from the seat, StandUpStep
        // to the chair's right.
        var seated = school.Heroine.Transform.Position;
        Press(school, KeyCode.E);
        var heroine = school.Heroine;
        Assert.False(heroine.GetComponent<ThirdPersonCharacter>()!.m_SitPose1 || AllStaticMemberVariable.playerIsCurrentlySitting);
        Assert.True(heroine.GetComponent<CapsuleCollider>()!.Enabled);
        var beside = seated + SittingColliderLogic.StandUpStep * chair.Transform.Right;
        // Height is ignored, as she sits and stands at different heights.
        Assert.True(Vector3.Distance(beside with { Y = 0f }, heroine.Transform.Position with { Y = 0f }) < 0.2f,
            "she stood up at " + heroine.Transform.Position + ", not beside the chair at " + beside);

        // Moving again shows that standing up gave back control, which the pose and collider
        // checks alone would not prove.
        var stood = heroine.Transform.Position;
        // Along the aisle, clear of the desk before her.
        Camera.yaw = 90f;
        Hold(school, KeyCode.W, 1f);
        Assert.True(Vector3.Distance(stood, heroine.Transform.Position) > 0.3f, "she walks again: " + stood + " to " + heroine.Transform.Position + " " + heroine.GetComponent<Rigidbody>()!.Constraints + " kin " + heroine.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Empty(school.Game.Errors);
    }

    [Fact]
    public void After_a_crossbow_kill_and_a_drag_let_go_the_chair_is_offered_and_taken_again()
    {
        using var school = Played();
        // The one on the desk; her carried slots share its name.
        var crossbow = GameObject.FindGameObjectsWithTag("Weapon").Single(w => w.Name == SchoolPickUps.CrossbowKey);
        Face(school, crossbow, -Vector3.UnitZ, 1.25f);
        Assert.True(Reader.FirstLine == "Take " + SchoolPickUps.CrossbowKey, "the look meets " + InSight() + " from " + Reader.rayCastHit!.Transform.Position + " along " + Reader.Transform.Forward + " at " + crossbow.Transform.Position);
        Press(school, KeyCode.E);
        // A live slot confirms that the key press really took the weapon; without it the shot
        // below would test nothing.
        Assert.NotNull(CarriedWeaponSlots.Alive(CarriedWeaponSlots.IndexOf(SchoolPickUps.CrossbowKey)));

        // A student right in front of the crossbow's end, shot with F.
        var student = GameObject.FindGameObjectsWithTag(StoryObjects.NpcTag).Select(o => o.GetComponent<AI>()).First(a => a is not null && a.Name != AI.StaticVantelle)!;
        var rig = GameObject.Find("StoryCrossbow")!.Transform;
        var spot = rig.GetChild(0).Position + rig.Forward * 2f;
        student.Transform.Position = new Vector3(spot.X, 0.05f, spot.Z);
        if (student.GetComponent<Rigidbody>() is { } rb) rb.Position = student.Transform.Position;
        school.Game.Step();
        Press(school, KeyCode.F);
        school.Game.StepSeconds(1f);
        Assert.True(student.iAmDead, "the shot student dies");

        // She walks up to the body, takes it with G and pulls it back towards the classroom's chairs.
        var dragBox = student.GetComponentsInChildren<DragTrigger>().Single().Transform.Position;
        var heroineBody = school.Heroine.GetComponent<Rigidbody>()!;
        // Half a metre short of the box's centre along Z, close enough to be inside it, so the
        // trigger itself makes the offer and no flag is set by hand.
        heroineBody.Position = dragBox with { Y = 0.05f } - new Vector3(0f, 0f, 0.5f);
        heroineBody.Velocity = Vector3.Zero;
        school.Game.Step(3);
        var hud = GameObject.Find(UIOptions.ObjectName)!.GetComponent<UIOptions>()!;
        Assert.True(AllStaticMemberVariable.canDrag && hud.npcToDrag == student.GameObject,
            $"she stands in the body's drag box at {dragBox}: canDrag {AllStaticMemberVariable.canDrag}, offered {hud.npcToDrag?.Name}");
        Press(school, KeyCode.G);
        Assert.True(AllStaticMemberVariable.currentlyDragging && student.isBeingDragged,
            $"G takes the body: dragging {AllStaticMemberVariable.currentlyDragging}, held {student.isBeingDragged}, offered {hud.npcToDrag?.Name}");
        Camera.yaw = 180f;
        Hold(school, KeyCode.W, 1.5f);

        // Chosen after the pull, so it is the chair nearest to where she has dragged the body.
        var chair = FreeChairNearest(school);
        Face(school, chair, -chair.Transform.Right, 1.2f);
        Assert.True(Reader.FirstLine == "", "while she drags, the look meets " + InSight() + " and reads '" + Reader.FirstLine + "'");
        // Pressed although nothing is offered: the act key has to respect the drag as well as the
        // hidden prompt.
        Press(school, KeyCode.E);
        Assert.False(AllStaticMemberVariable.playerIsCurrentlySitting, "no seat while she drags a body");

        Press(school, KeyCode.G);
        Assert.False(AllStaticMemberVariable.currentlyDragging || student.isBeingDragged, "G again lets go");
        // The same chair, side and distance as before, so the released body is what changes the
        // answer from nothing to "Use chair".
        Face(school, chair, -chair.Transform.Right, 1.2f);
        Assert.True(Reader.FirstLine == "Use chair", "after the drag the look meets " + InSight() + " and reads '" + Reader.FirstLine + "'");
        Press(school, KeyCode.E);
        AssertSeatedOn(school, chair);
        // Gets her up again, so the test ends with the static sitting flag cleared.
        Press(school, KeyCode.E);
        Assert.False(AllStaticMemberVariable.playerIsCurrentlySitting);
    }
}
