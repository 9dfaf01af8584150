/*
 * Runs the first battlefield scene in a test host and follows two chains from the heroine to their
 * results: a rifle shot that costs a zombie life unless a wall is in the way, and picked-up
 * ammunition that must be credited once. Both tests load the scene, let half a second pass, then
 * find the scene's objects by tag or name. Each adds its own object from a template, sets it up by
 * hand and calls the shooting or pick-up method directly, so neither depends on player input.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Objects;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class BattlefieldHeroineTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a crypt between them takes the shot
    public void On_the_graveyard_the_heroine_shoots_a_zombie_in_front_of_her_unless_a_wall_is_between(bool wallBetween)
    {
        using var host = new GameTestHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        host.Host.StepSeconds(0.5f);
        var heroine = GameObject.FindWithTag("Player")!;
        Assert.NotNull(heroine.GetComponent<ThirdPersonCharacter>());
        Assert.NotNull(heroine.GetComponent<PlayerLife>());
        Assert.NotNull(GameObject.Find("ZombieWaveManager"));

        var front = heroine.Transform.Position + heroine.Transform.Forward * 4f;
        var zombie = EngineObject.Instantiate(host.Engine.Templates.Get("players/AI_ZombiePrefab")!);
        zombie.Transform.Position = front;
        zombie.SetActive(true);
        host.Host.Step();
        var life = zombie.GetComponent<ZombieLife>()!;
        // Read only after the zombie has been switched on and stepped; the shot is judged against
        // this figure.
        long before = life.TOTAL_LIFE_TO_DEATH;
        Assert.True(before > 0);

        // The crypt lands 2 units ahead of her and the zombie stands at 4, so the crypt is halfway
        // along the line of fire. The step that follows comes before the shot.
        if (wallBetween) GameObject.Find("CryptNorthEast")!.Transform.Position = heroine.Transform.Position + heroine.Transform.Forward * 2f;
        host.Host.Step();
        var aiming = GameObject.Find("AimingDynamicManager")!.GetComponent<AimingDynamicManager>()!;
        var rifle = aiming.laserPointer.raycastRifle!;
        // The ray starts half a unit behind her at height 1.2 and aims 1.2 above the zombie's
        // feet, so it runs through the crypt's new place when there is one.
        rifle.Transform.Position = heroine.Transform.Position + new Vector3(0f, 1.2f, 0f) - heroine.Transform.Forward * 0.5f;
        rifle.Transform.LookAt(zombie.Transform.Position + new Vector3(0f, 1.2f, 0f));
        rifle.Aim();
        aiming.doImpactShooting();

        // Both checks compare with the flag itself, so one pair serves both cases: with a wall no
        // target is recorded and no life is lost, without one both happen.
        Assert.Equal(wallBetween, rifle.npcParent == null);
        Assert.Equal(!wallBetween, life.TOTAL_LIFE_TO_DEATH < before);
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }
}

[Collection(GlobalState.Collection)]
public class BattlefieldAmmoPickUpTests
{
    /// <summary>
    /// Looks the weapon up afresh in the saved list on each call, so a later call sees a changed
    /// stock. The key must exist in the save.
    /// </summary>
    private static long Stock(Endurra.Game.Save.SaveGameManager save, string key) =>
        save.getJSONEventWeapons().Find(w => w.key == key)!.weaponStats.bulletsHave;

    [Theory]
    [InlineData(true)] // the pistol in her hands: its reserve grows
    [InlineData(false)] // a weapon not carried: the saved stock grows, once
    public void Ammunition_she_picks_up_reaches_the_weapon_once(bool carried)
    {
        using var host = new GameTestHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        host.Host.StepSeconds(0.5f);
        var heroine = GameObject.FindWithTag("Player")!;
        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        string key = carried ? AllStaticMemberVariable.WeaponKeys[0] : "SHOT_GUN_3";
        var model = carrier.getWeaponByKey(key);
        // Confirms the premise of the case before anything is picked up: index 0 is in her hands,
        // the shotgun is not.
        Assert.Equal(carried, model != null);
        var save = Endurra.Game.Save.SaveGameManager.Instance!;
        long stockBefore = Stock(save, key);
        int reserveBefore = model?.GetComponent<WeaponFrame>()!.neededStat.ammo ?? 0;

        // A box that offers this weapon: its own draw is left out.
        var box = EngineObject.Instantiate(host.Engine.Templates.Get("loot/AmmoParent")!);
        var loot = box.GetComponent<AmmoLoot>()!;
        loot.Enabled = false;
        loot.AMMO_VALUE = 20;
        box.SetActive(true);
        var shown = box.Transform.Find(key)!.GameObject;
        shown.SetActive(true);
        shown.AddComponent<TriggerAmmoLoot>().PickUp(heroine);

        // The saved stock must grow by exactly 20 in both cases; a pick-up credited twice would
        // show 40. A carried weapon's reserve must grow by the same 20.
        Assert.Equal(stockBefore + 20, Stock(save, key));
        if (carried) Assert.Equal(reserveBefore + 20, model!.GetComponent<WeaponFrame>()!.neededStat.ammo);
    }
}
