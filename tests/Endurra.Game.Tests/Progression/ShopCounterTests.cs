using Endurra.Game.Progression;
using Endurra.TestKit;
using Xunit;

namespace Endurra.Game.Tests.Progression;

[Collection(GlobalState.Collection)]
public class ShopCounterTests
{
    [Fact]
    public void The_first_refresh_builds_a_row_per_active_weapon_and_shows_the_owned_ones_with_the_balances()
    {
        using var shop = new ShopCounterHost();
        shop.Counter.logicLoadCounter();

        Assert.Equal(["PISTOL_1", "PISTOL_2"], shop.Counter.listWeaponListing.Select(r => r.KEY));
        var starter = shop.Row("PISTOL_1");
        Assert.Equal("Starter", starter.weaponCounter.textName!.Value);
        Assert.Equal("+25 Bullets", starter.weaponCounter.textBulletsGiven!.Value);
        Assert.Equal("AMMO", shop.Counter.CURRENT_VIEW);
        Assert.Equal(CounterManagerCanvas.HEIGHT_SMALL, starter.layoutElement!.PreferredHeight);
        Assert.Equal(shop.Saved("PISTOL_1").inPossession, starter.GameObject.ActiveSelf);
        Assert.False(shop.Row("PISTOL_2").GameObject.ActiveSelf);
        Assert.Equal(shop.Manager.getGoldFormated(), shop.Canvas.header.textPlayersGold!.Value);

        shop.Counter.logicLoadCounter();
        Assert.Equal(2, shop.Counter.getListWeaponListingLength());
    }
}
