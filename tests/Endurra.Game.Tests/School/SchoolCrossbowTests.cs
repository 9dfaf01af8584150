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
    // The arrow flies about a metre per physics step: half-way stands are the ones it used to step over.
    [Theory]
    [InlineData(1.5f)]
    [InlineData(2f)]
    [InlineData(2.5f)]
    [InlineData(3.5f)]
    public void A_character_anywhere_along_the_arrows_flight_is_struck(float ahead)
    {
        using var school = new SchoolFixture();
        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        carrier.grapWeapon(GameObject.Find(SchoolPickUps.CrossbowKey)!.Transform);
        school.Game.Step();
        var rig = GameObject.Find("StoryCrossbow")!.Transform;
        var target = GameObject.FindGameObjectsWithTag(StoryObjects.NpcTag).Select(o => o.GetComponent<AI>()).First(a => a is not null)!;
        var spot = rig.GetChild(0).Position + rig.Forward * ahead;
        target.Transform.Position = new Vector3(spot.X, 0.05f, spot.Z);
        if (target.GetComponent<Rigidbody>() is { } body) body.Position = target.Transform.Position;
        school.Game.Step();

        GameObject.Find("ButtonShootCrossbow")!.GetComponent<Button>()!.OnClick.Invoke();
        school.Game.StepSeconds(0.5f);
        Assert.True(target.iAmDead);
        var arrow = rig.GetComponent<CrossbowFire>()!.curArrow;
        Assert.True(arrow is not null && arrow, "the arrow stays with the body");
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
        Assert.Contains(target.GetComponentsInChildren<Rigidbody>(), b => b.Name == "Spine1" && !b.IsKinematic);
    }
}
