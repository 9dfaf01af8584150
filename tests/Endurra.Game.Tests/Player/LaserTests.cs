/*
 * Checks that showing a weapon's arm model brings the shared laser object under it as first child,
 * and that the laser's own first child is switched on only when the equipped weapon's stats have a
 * laser.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class LaserTests : IDisposable
{
    private readonly CarryFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_laser_moves_onto_the_shown_model_and_lights_only_for_a_laser_sight(bool laser)
    {
        _f.Manager.LASER = WeaponWorldModels.Laser();
        AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON = "SNIPER_RIFLE_1";
        _f.Save.Manager.jsonWeaponsFromServer = new JSONWeapons
        {
            jsonWeaponList = [new JSONWeapon { stats = new Stats { key = "SNIPER_RIFLE_1", laser = laser } }, new JSONWeapon()],
        };
        var model = HeroineContent.Arms("SNIPER_RIFLE_1");
        // The laser, equipped key and weapon list are set beforehand because no frame is stepped
        // afterwards: the move must be finished when this call returns.
        model.SetActive(true);
        Assert.Same(model.Transform, _f.Manager.LASER.Transform.Parent);
        Assert.Same(_f.Manager.LASER.Transform, model.Transform.GetChild(0));
        Assert.Equal(laser, _f.Manager.LASER.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
