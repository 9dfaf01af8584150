using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Save;

[Collection(GlobalState.Collection)]
public class SaveOnQuitTests
{
    private static void ChangeWhatWaitsForTheNextSave(SaveOperationsHost host)
    {
        host.Manager.addBlackGold(5);
        host.Manager.addKill("PISTOL_1");
        host.Manager.addDealDamage(340, "PISTOL_1");
        host.Manager.addExp("PISTOL_1", 25);
        host.Manager.upgradeBlackDamage(5);
        host.Manager.updateQualityLevel(2);
        host.Storage.Writes = 0;
    }

    private static void AssertSaved(SaveOperationsHost host)
    {
        var onDisk = host.OnDisk();
        var pistol = onDisk.jsonEventWeapons.datesWeapons[0].weaponStats;
        Assert.Equal((1, 340, 25), (pistol.zombiesKilled, pistol.damageDealt, pistol.expCollected));
        Assert.Equal(1, onDisk.jsonEventWeapons.blackDamage);
        Assert.Equal(0, onDisk.jsonHashStats.blackGold);
        Assert.Equal(2, onDisk.jsonConfig.QUALITY_LEVEL);
    }

    [Fact]
    public void Closing_the_window_saves_the_pending_changes()
    {
        using var host = new SaveOperationsHost();
        ChangeWhatWaitsForTheNextSave(host);
        Assert.Equal(0, host.OnDisk().jsonEventWeapons.blackDamage);

        host.Game.Engine.NotifyQuitting();

        Assert.Equal(1, host.Writes);
        AssertSaved(host);
    }

    [Fact]
    public void Quitting_by_the_back_key_saves_the_pending_changes()
    {
        using var host = new SaveOperationsHost();
        ChangeWhatWaitsForTheNextSave(host);

        // The back key asks the engine to quit; the host then ends its loop and tells the game.
        host.Game.Engine.RequestQuit();
        host.Game.Host.Run(10);

        Assert.Equal(1, host.Writes);
        AssertSaved(host);
    }

    [Fact]
    public void A_removed_manager_writes_nothing_on_quit()
    {
        using var host = new SaveOperationsHost();
        ChangeWhatWaitsForTheNextSave(host);
        EngineObject.Destroy(host.Manager.GameObject);
        host.Game.Host.Step();

        host.Game.Engine.NotifyQuitting();

        Assert.Equal(0, host.Writes);
    }

    [Fact]
    public void Only_the_current_manager_saves_on_quit_and_not_before_it_has_a_record()
    {
        using var host = new SaveOperationsHost();
        ChangeWhatWaitsForTheNextSave(host);
        var newer = host.Game.NewManager();

        host.Game.Engine.NotifyQuitting();

        Assert.Null(newer.newJSON);
        Assert.Equal(0, host.Writes);
    }
}
