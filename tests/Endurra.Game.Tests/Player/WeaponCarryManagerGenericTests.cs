/*
 * Runs the same ammunition calls over sixteen kinds of weapon script to show that
 * WeaponCarryManagerGeneric handles them alike. The accessor is given only the model object and
 * has to find the script on it, then read or change that script's neededStat.
 */
using Endurra.Game.Content;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public class WeaponCarryManagerGenericTests
{
    /// <summary>
    /// Each name must equal the class name of the script it creates, since the test compares it
    /// with the runtime type.
    /// </summary>
    public static TheoryData<string> Scripts =>
        ["genericShooter", "revolver", "shotgun", "sniper", "Thumper", "minigun", "pulser", "bow", "crossbow", "flamethrower", "RPG",
            "blaster", "slugger", "akimboShooter", "machinegun", "shield"];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_kit_script_is_read_and_refilled_through_the_accessor(string script)
    {
        using var host = new GameTestHost();
        var accessor = new GameObject("WeaponCarryManager").AddComponent<WeaponCarryManagerGeneric>();
        var model = new GameObject("ARMS_PISTOL_1");
        model.SetActive(false);
        var gun = WeaponModels.AddScript(model, script);
        Assert.Equal(script, gun.GetType().Name);
        gun.KEY = "PISTOL_1";

        Assert.Equal("PISTOL_1", accessor.getKEY(model));
        // The order is clip, reserve, clip size: 3 loaded, 20 spare, 6 per clip. Adding 5 later
        // raises only the spare count, to 25.
        accessor.setCurrentAmmo(model, 3, 20, 6);
        Assert.Same(gun.neededStat, accessor.getCurrentAmmo(model));
        // Both flags are cleared so that addAmmo has to be what sets them again.
        gun.canfire = gun.canreload = false;
        accessor.addAmmo(model, 5);
        Assert.Equal((3, 25, 6), (gun.neededStat.currentammo, gun.neededStat.ammo, gun.neededStat.clipSize));
        Assert.True(gun.canfire && gun.canreload);
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }
}
