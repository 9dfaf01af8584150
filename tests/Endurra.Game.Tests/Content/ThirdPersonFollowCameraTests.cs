/*
 * Checks how the follow camera keeps its distance behind the heroine and what may shorten it.
 * Stage builds a bare scene with a player and a camera and lets it settle, and its Box method then
 * puts an obstacle between the two. The tests step the host and read Clipped and the distance from
 * her head. The last test repeats the check in the real school, where the classroom's own wall is
 * the obstacle.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Tests.School;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class ThirdPersonFollowCameraTests
{
    // She stands at the origin facing +z; with yaw 0 and no pitch the camera wants to be 3.6 m behind her head.
    private sealed class Stage : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the host is up before the first
        /// GameObject is made.
        /// </summary>
        public readonly GameTestHost Game = new();
        public readonly ThirdPersonFollowCamera Follow;

        public Stage()
        {
            var heroine = new GameObject("Player") { Tag = "Player" };
            var camera = new GameObject("MainCamera");
            camera.AddComponent<Camera>();
            Follow = camera.AddComponent<ThirdPersonFollowCamera>();
            Follow.target = heroine.Transform;
            Follow.pitch = 0f;
            Follow.shoulder = new Vector3(0f, 1.6f, -3.6f);
            // Starting at the resting place keeps easing out of the first measurement.
            camera.Transform.Position = Follow.shoulder;
            Game.Step(10);
        }

        public Vector3 Head => new(0f, 1.6f, 0f);

        public float Distance => Vector3.Distance(Follow.Transform.Position, Head);

        /// <summary>
        /// At z -2 the 0.2 m deep box has its near face at -1.9. It spans 0 to 3 m in height, so it
        /// crosses the line from her head at 1.6 m to the camera.
        /// </summary>
        public static GameObject Box(string name, float z, bool trigger = false, bool moving = false)
        {
            var box = new GameObject(name);
            box.Transform.Position = new Vector3(0f, 1.5f, z);
            var collider = box.AddComponent<BoxCollider>();
            collider.Size = new Vector3(4f, 3f, 0.2f);
            collider.IsTrigger = trigger;
            // A kinematic body is not moved by gravity or pushes, so the box stays in the way
            // while still counting as a moving object.
            if (moving) box.AddComponent<Rigidbody>().IsKinematic = true;
            return box;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_wall_behind_her_pulls_the_camera_in_front_of_it_at_once_and_it_eases_out_when_clear()
    {
        using var stage = new Stage();
        Assert.Equal(3.6f, stage.Distance, 2);

        var wall = Stage.Box("Wall", -2f);
        // One frame is all it gets: pulling in must be immediate, or the camera would show the far
        // side of the wall.
        stage.Game.Step();
        // The wall's face is 1.9 m behind her head; the camera keeps its radius off it.
        Assert.True(stage.Follow.Clipped);
        Assert.InRange(stage.Distance, 1.5f, 1.9f);
        Assert.True(stage.Follow.Transform.Position.Z > -1.9f);

        EngineObject.Destroy(wall);
        stage.Game.Step(2);
        Assert.False(stage.Follow.Clipped);
        // Clipped clears at once, but the distance must stay below 3.3 m here, which rules out a
        // jump straight back to 3.6 m.
        Assert.InRange(stage.Distance, 1.7f, 3.3f);
        stage.Game.StepSeconds(2f);
        Assert.Equal(3.6f, stage.Distance, 2);
    }

    /// <summary>
    /// The first row is a trigger without a body, the second a solid box with one; either trait
    /// alone must be enough to be ignored.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Characters_and_triggers_between_her_and_the_camera_leave_it_where_it_is(bool trigger, bool moving)
    {
        using var stage = new Stage();
        Stage.Box("InTheWay", -2f, trigger, moving);
        stage.Game.Step(5);
        Assert.False(stage.Follow.Clipped);
        Assert.Equal(3.6f, stage.Distance, 2);
    }

    [Fact]
    public void In_the_school_the_camera_stays_inside_her_classroom_with_her_back_to_the_wall()
    {
        using var school = new SchoolFixture();
        var follow = GameObject.Find("MainCamera")!.GetComponent<ThirdPersonFollowCamera>()!;
        // Half a metre from the classroom's east wall, facing west: the camera wants to be 3.6 m east, in the next room.
        var body = school.Heroine.GetComponent<Rigidbody>()!;
        body.Position = new Vector3(11.3f, 0.05f, 9f);
        // Body and transform are set together so that physics and the scene agree on where she is
        // from the first step.
        school.Heroine.Transform.Position = body.Position;
        follow.yaw = -90f;
        school.Game.Step(30);

        Assert.True(follow.Clipped);
        // Unobstructed, the camera would settle near x 14.9, which is 11.3 plus 3.6.
        Assert.True(follow.Transform.Position.X < 11.9f, $"camera at {follow.Transform.Position}");
    }
}
