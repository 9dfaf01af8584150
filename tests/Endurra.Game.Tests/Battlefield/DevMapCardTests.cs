/*
 * Covers the --map-card argument from both ends: the parsed values must reach the wave manager of
 * a started map, and text that does not parse must throw before a game exists.
 */
using Endurra.Desktop;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class DevMapCardTests
{
    [Fact]
    public void A_dev_map_card_replaces_only_the_named_values_of_the_graveyard_clock()
    {
        using var host = new GameTestHost();
        // Set before the scene starts, so the values are in place when the map's wave manager gets
        // its clock.
        BattlefieldMapCards.DevValues = DesktopArguments.Parse(["--map-card", "killsForEgg=1, bossPossibilityEnd=30"]).MapCard;
        GameScenes.StartAt(host.Engine, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        host.Host.Step(2);

        var waves = GameObject.Find("ZombieWaveManager")!.GetComponent<ZombieWaveManager>()!;
        Assert.Equal(1, waves.mapValues.killsForEgg);
        // The override has to show in both sets of values the wave manager holds.
        Assert.Equal(1, waves.valuesApocalypse.killsForEgg);
        Assert.Equal(30, waves.mapValues.bossPossibilityEnd);
        // The argument does not name these two fields, so they keep the map's own 40 and 15.
        Assert.Equal(40, waves.mapValues.zombieWaveInit);
        Assert.Equal(15, waves.mapValues.zombieRandomInit);
    }

    [Theory]
    [InlineData("killsForEgg")]
    [InlineData("killsForEgg=0")]
    [InlineData("killsForEgg=-3")]
    [InlineData("killsForEgg=two")]
    [InlineData("zombieSpeed=2")]
    public void A_dev_map_card_value_that_is_not_a_known_field_with_a_positive_number_stops_the_start(string text) =>
        Assert.Throws<ArgumentException>(() => DesktopArguments.Parse(["--map-card", text]));
}
