/*
 * Plays the crossbow in the real school, from pick-up to hit. Each test gives the weapon to
 * WeaponCarryManager and steps once before looking at the result. The shooting tests then place a
 * character in front of the StoryCrossbow rig, fire through the HUD button and let time pass. They
 * check the death, the resting arrow and the ragdoll, while the last test measures how the weapon
 * lies on her back.
 */
using System.Numerics;
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.School;

[Collection(GlobalState.Collection)]
public class SchoolCrossbowTests
{
    // The arrow flies about a metre per physics step: half-way stands are the ones it used to step
    // over; one facing the shooter has its arrest box in the way.
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2f, false)]
    [InlineData(2.5f, false)]
    [InlineData(3.5f, false)]
    [InlineData(2f, true)]
    [InlineData(2.5f, true)]
    public void A_character_anywhere_along_the_arrows_flight_is_struck(float ahead, bool facingTheShooter)
    {
        using var school = new SchoolFixture();
        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        carrier.grapWeapon(GameObject.Find(SchoolPickUps.CrossbowKey)!.Transform);
        school.Game.Step();
        var rig = GameObject.Find("StoryCrossbow")!.Transform;
        // Objects with the tag need not have an AI on them, so those without one are passed over.
        var target = GameObject.FindGameObjectsWithTag(StoryObjects.NpcTag).Select(o => o.GetComponent<AI>()).First(a => a is not null)!;
        // The distance is measured from the rig's first child, the front end of the bow, and not
        // from the shooter.
        var spot = rig.GetChild(0).Position + rig.Forward * ahead;
        target.Transform.Position = new Vector3(spot.X, 0.05f, spot.Z);
        // Atan2 of X and Z gives the yaw of the shot. For a forward of (0, 0, 1) it is 0, so the
        // target looks the same way and shows its back; adding pi turns it to face the shooter.
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(rig.Forward.X, rig.Forward.Z) + (facingTheShooter ? MathF.PI : 0f));
        // The body's pose is set along with the transform, so physics doesn't go on from the old
        // place.
        if (target.GetComponent<Rigidbody>() is { } body)
        {
            body.Position = target.Transform.Position;
            body.Rotation = target.Transform.Rotation;
        }
        school.Game.Step();

        GameObject.Find("ButtonShootCrossbow")!.GetComponent<Button>()!.OnClick.Invoke();
        school.Game.StepSeconds(0.5f);
        Assert.True(target.iAmDead);
        var arrow = rig.GetComponent<CrossbowFire>()!.curArrow;
        // Tests the reference and then the object's own conversion to bool, so a reference alone
        // is not enough.
        Assert.True(arrow is not null && arrow, "the arrow stays with the body");
        // Height is left out, because only the place along the flight matters. An arrow that
        // passed through would be many metres further on after half a second.
        Assert.True(Vector3.Distance(arrow!.Transform.Position with { Y = 0f }, spot with { Y = 0f }) < 0.6f, "it stays where it struck: " + arrow.Transform.Position);
    }

    [Fact]
    public void A_character_shot_with_the_picked_up_crossbow_falls_as_a_ragdoll()
    {
        using var school = new SchoolFixture();
        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        carrier.grapWeapon(GameObject.Find(SchoolPickUps.CrossbowKey)!.Transform);
        school.Game.Step();
        Assert.NotNull(CarriedWeaponSlots.Alive(CarriedWeaponSlots.IndexOf(SchoolPickUps.CrossbowKey)));

        // A student right in front of the crossbow's end.
        var rig = GameObject.Find("StoryCrossbow")!.Transform;
        var target = GameObject.FindGameObjectsWithTag(StoryObjects.NpcTag).Select(o => o.GetComponent<AI>()).First(a => a is not null)!;
        var body = target.GetComponent<Rigidbody>();
        var spot = rig.GetChild(0).Position + rig.Forward * 2f;
        target.Transform.Position = new Vector3(spot.X, 0.05f, spot.Z);
        if (body is not null) body.Position = target.Transform.Position;
        school.Game.Step();

        GameObject.Find("ButtonShootCrossbow")!.GetComponent<Button>()!.OnClick.Invoke();
        school.Game.StepSeconds(1f);
        Assert.True(target.iAmDead);
        // A dead flag alone would not show a fall. A spine body that is no longer kinematic shows
        // that physics now moves the bones.
        Assert.Contains(target.GetComponentsInChildren<Rigidbody>(), b => b.Name == "Spine1" && !b.IsKinematic);
    }

    [Fact]
    public void The_crossbow_taken_from_the_desk_is_a_bow_with_limbs_and_string_lying_flat_on_her_back()
    {
        using var school = new SchoolFixture();
        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        var crossbow = GameObject.Find(SchoolPickUps.CrossbowKey)!;
        carrier.grapWeapon(crossbow.Transform);
        school.Game.Step();

        Assert.Equal("Hips", crossbow.Transform.Parent!.Name);
        var her = school.Heroine.Transform;
        // ToDictionary throws on a repeated key, so the names of the weapon's parts must also be
        // unique.
        var parts = crossbow.GetComponentsInChildren<Platform.Rendering.MeshRenderer>().ToDictionary(r => r.Name, r => r.Transform);
        // The first set is the required minimum; further parts are allowed.
        Assert.Superset(new HashSet<string> { "mesh", "butt", "limbLeft", "limbRight", "stringLeft", "stringRight", "bolt" }, parts.Keys.ToHashSet());
        foreach (var (name, part) in parts)
        {
            // The dot product is the signed distance along her forward direction. Negative means
            // behind her, so the parts may lie up to 0.25 m behind and hardly at all in front.
            float ahead = Vector3.Dot(part.Position - her.Position, her.Forward);
            Assert.InRange(ahead, -0.25f, 0.02f);
            Assert.InRange(part.Position.Y - her.Position.Y, 0.8f, 1.8f);
        }
        // The bow spans across her back, not out from it.
        var span = parts["limbRight"].Position - parts["limbLeft"].Position;
        // For unit vectors the dot product is the cosine of the angle, so below 0.3 means at least
        // about 72 degrees away from her forward direction.
        Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(span), her.Forward)) < 0.3f);
    }
}
