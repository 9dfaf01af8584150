using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Tests.Kit;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.TestKit;

namespace Endurra.Game.Tests.Content;

[Collection(GlobalState.Collection)]
public class TestBattlefieldTests
{
    [Fact]
    public void The_heroine_walks_the_yard_with_the_desktop_keys_picks_up_weapons_and_the_walls_hold_her()
    {
        using var host = new GameTestHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Input.Mode = InputMode.Desktop;
        host.Engine.Scenes.LoadScene(TestBattlefieldScene.Name);
        host.Host.StepSeconds(0.5f);
        var heroine = GameObject.Find("Player")!;
        float startZ = heroine.Transform.Position.Z;
        Assert.InRange(heroine.Transform.Position.Y, -0.05f, 0.1f);
        Assert.Equal("PISTOL_1", AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON);
        var icons = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!.uiSkillbarIcons;
        Assert.True(icons.PISTOL_1!.GameObject.ActiveInHierarchy);
        Assert.False(icons.PISTOL_2!.GameObject.ActiveSelf);

        host.Engine.Input.Next.HeldKeys.Add(KeyCode.W);
        host.Host.StepSeconds(2f);
        float walked = heroine.Transform.Position.Z - startZ;
        Assert.InRange(walked, 3f, 12f);

        var carrier = GameObject.Find("WeaponCarryManager")!.GetComponent<WeaponCarryManager>()!;
        var inHand = AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON;
        Assert.StartsWith("MACHINE_GUN", inHand);
        Assert.NotNull(carrier.getArmsStatByKey(inHand));
        Assert.True(heroine.GetComponent<ThirdPersonCharacter>()!.m_Crossbow);
        // The kit's first-person model of the key, with the script its table row names, hangs under the gun mount.
        var arms = carrier.getWeaponByKey(inHand)!;
        Assert.Same(carrier.egoWeaponsWithArmsParents.gunSpring, arms.Transform.Parent);
        Assert.Equal(WeaponKitTable.Load().Row(inHand)!.script, arms.GetComponent<WeaponFrame>()!.GetType().Name);

        // A press of FIRE is a shot at the crosshair, and she raises the gun for it.
        GameObject.Find("FIRE_ZONE")!.GetComponent<Platform.Ui.Button>()!.OnClick.Invoke();
        host.Host.StepSeconds(0.15f);
        Assert.Equal(HeroineAnimator.Aiming, heroine.GetComponent<Platform.Animation.Animator>()!.GetCurrentAnimatorStateInfo().ShortName);

        host.Host.StepSeconds(6f);
        Assert.InRange(heroine.Transform.Position.Z, 0f, TestBattlefieldScene.YardHalfSize - 0.1f);
        Assert.InRange(heroine.Transform.Position.Y, -0.1f, 0.3f);
        Assert.DoesNotContain(host.Logs.Lines, l => l.Level == Platform.Logging.LogLevel.Error);
    }
}
