/*
 * Follows a remote bomb from placing it, through setting it off, to rearming. The first request
 * places a bomb halfway through the place clip, and the next one triggers it once bombready is
 * true. Remoter registers the bomb and blast templates, Wall supplies something to stick to, and
 * Blasts counts explosions by component. The waits are built from the clip lengths, so changing
 * one shifts the stage that each assertion sees.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class RemoterTests
{
    /// <summary>
    /// Shared by the clip and the waits, because the bomb appears at half this length and becomes
    /// ready for triggering at its end.
    /// </summary>
    private const float PlaceLength = 0.4f;

    // The bomb is placed from the model at the origin, looking along +z.
    private static WeaponFixture<remoter> Remoter(int clip, int reserve)
    {
        var f = new WeaponFixture<remoter>(clip, reserve, clipSize: 1);
        f.Gun.player = f.Controller.Transform;
        // The blast is registered first because the bomb's factory looks it up when it runs. It
        // carries an explosionForce, the component that Blasts counts.
        f.Host.Engine.Templates.Register("test/blast", () => new GameObject("blast").AddComponent<explosionForce>().GameObject);
        f.Host.Engine.Templates.Register("test/bomb", () =>
        {
            var bomb = new GameObject("bomb");
            bomb.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.05f);
            bomb.AddComponent<Rigidbody>();
            bomb.AddComponent<remotebomb>().explosion = f.Host.Engine.Templates.Get("test/blast");
            return bomb;
        });
        f.Gun.bombprefab = f.Host.Engine.Templates.Get("test/bomb");
        f.Gun.bombposition = f.Model.Transform;
        f.Gun.handbomb = new GameObject("handbomb");
        f.Gun.placeAnim = new AnimationClip("place", PlaceLength);
        f.Gun.placeSound = new Endurra.Platform.Audio.AudioClip("placeSound", new float[2205], 1, 44100);
        return f.Ready();
    }

    /// <summary>
    /// The wall is 0.2 thick, so the face towards the player is at z - 0.1.
    /// </summary>
    private static GameObject Wall(float z)
    {
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, z);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        return wall;
    }

    private static int Blasts() => GameObject.FindObjectsOfType<explosionForce>().Length;

    /// <summary>
    /// One bomb in hand and two in reserve: placing leaves 0, and rearming takes one from the
    /// reserve to give (1, 1).
    /// </summary>
    [Fact]
    public void A_bomb_sticks_to_the_wall_ahead_and_the_next_request_sets_it_off_and_rearms()
    {
        using var f = Remoter(clip: 1, reserve: 2);
        var wall = Wall(1.5f);
        f.Pull();
        f.Step();
        Assert.Equal(0, f.Ammo.currentammo);
        Assert.Contains("placeSound", f.Played);
        // The small margin carries the clock just past the halfway mark, where the hand bomb is
        // hidden and the placed one exists.
        f.StepSeconds(0.5f * PlaceLength + 0.02f);
        Assert.False(f.Gun.handbomb!.ActiveSelf);
        var bomb = f.Gun.bombInstance!;
        Assert.Same(wall.Transform, bomb.Transform.Parent);
        // The bomb sits on the near face, 1.5 - 0.1 = 1.4, and its forward axis points back out of
        // the wall. As a child of the wall it would move with it.
        Assert.Equal(1.4f, bomb.Transform.Position.Z, 3);
        Assert.True(Vector3.Dot(bomb.Transform.Forward, -Vector3.UnitZ) > 0.99f);
        f.Step();
        Assert.Null(bomb.GetComponent<Rigidbody>());
        // Sticking does not yet arm the trigger: the second half of the place clip must pass
        // before bombready turns true.
        Assert.False(f.Gun.bombready);
        f.StepSeconds(0.5f * PlaceLength);
        Assert.True(f.Gun.bombready);

        f.Pull();
        f.Step();
        Assert.False(f.Gun.bombready);
        Assert.Contains("fireSound", f.Played);
        // Once the fire clip is over the ready clip brings the next bomb; the blast comes after its delay.
        f.StepSeconds(WeaponFixture.FireLength + 0.02f);
        Assert.True(f.Gun.isreloading);
        Assert.True(f.Gun.handbomb.ActiveSelf);
        f.StepSeconds(WeaponFixture.ReadyLength);
        Assert.Equal((1, 1), (f.Ammo.currentammo, f.Ammo.ammo));
        // Rearming is done before the explosion arrives. The next bomb is already counted at this
        // point, while the old one goes off only within the following 0.3 s.
        Assert.Equal(0, Blasts());
        f.StepSeconds(0.3f);
        Assert.Equal(1, Blasts());
        Assert.True(bomb.IsDestroyed);
        Assert.False(f.Gun.isreloading);
    }

    /// <summary>
    /// With the near face at 2.4 the wall is out of placing reach, unlike 1.4 in the test above.
    /// The bomb then has no parent, keeps its rigidbody and drops by more than 0.1 within 0.3 s.
    /// </summary>
    [Fact]
    public void A_bomb_placed_facing_open_air_keeps_its_body_and_falls()
    {
        using var f = Remoter(clip: 1, reserve: 0);
        Wall(2.5f);
        f.Pull();
        f.StepSeconds(0.5f * PlaceLength + 0.02f);
        var bomb = f.Gun.bombInstance!;
        Assert.Null(bomb.Transform.Parent);
        f.StepSeconds(0.3f);
        Assert.NotNull(bomb.GetComponent<Rigidbody>());
        Assert.True(bomb.Transform.Position.Y < -0.1f);
    }

    /// <summary>
    /// The bomb is destroyed from outside after it was placed. The request still runs the fire clip
    /// and takes the last reserve bomb, giving (1, 0), but no blast appears even after 1.5 s.
    /// </summary>
    [Fact]
    public void Setting_off_a_bomb_that_is_gone_still_plays_the_clip_and_rearms()
    {
        using var f = Remoter(clip: 1, reserve: 1);
        Wall(1.5f);
        f.Pull();
        f.StepSeconds(PlaceLength + 0.05f);
        EngineObject.Destroy(f.Gun.bombInstance!);
        f.Pull();
        f.StepSeconds(1.5f);
        Assert.Equal(0, Blasts());
        Assert.Contains("fireSound", f.Played);
        Assert.Equal((1, 0), (f.Ammo.currentammo, f.Ammo.ammo));
    }

    /// <summary>
    /// With clip and reserve both at zero the request is cleared instead of left waiting, no
    /// instance is made, the count does not go below zero, and canreload is false.
    /// </summary>
    [Fact]
    public void With_no_bomb_left_a_request_places_nothing()
    {
        using var f = Remoter(clip: 0, reserve: 0);
        f.Pull();
        f.StepSeconds(PlaceLength + 0.05f);
        Assert.Null(f.Gun.bombInstance);
        Assert.Equal(0, f.Ammo.currentammo);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.False(f.Gun.canreload);
    }
}
