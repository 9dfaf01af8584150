/*
 * Checks how the shield's guard interacts with aiming, firing and reloading. Aiming raises the
 * guard, which holds back shots and hides the crosshair; releasing it plays a lowering clip before
 * the gun can fire again. The tests set the static request flags or hold a key, step the fixture,
 * and look at the guard state, the playing clip and the ammo.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class ShieldTests
{
    /// <summary>
    /// Both guard clips last 0.25 s, so the 0.3 s waits in the tests outlast them. AIM is the
    /// crosshair object the guard switches off.
    /// </summary>
    private static WeaponFixture<shield> Shield(int clip = 12, int reserve = 40)
    {
        var f = new WeaponFixture<shield>(clip, reserve);
        f.Gun.guardAnim = new AnimationClip("guard", 0.25f);
        f.Gun.unguardAnim = new AnimationClip("unguard", 0.25f);
        f.Selector.AIM = new GameObject("AIM");
        return f.Ready();
    }

    /// <summary>
    /// A request made under the guard is neither fired nor cleared: after half a second the flag is
    /// still up and the clip still holds 12.
    /// </summary>
    [Fact]
    public void While_aiming_the_guard_is_up_it_neither_fires_nor_shows_the_crosshair_and_the_request_waits_for_the_guard_to_come_down()
    {
        using var f = Shield();
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = true;
        f.Step();
        Assert.True(f.Gun.isguarding);
        Assert.True(f.Clips.IsPlaying("guard"));
        f.Pull();
        f.StepSeconds(0.5f);
        Assert.Equal(12, f.Ammo.currentammo);
        Assert.True(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.False(f.Selector.AIM!.ActiveSelf);
        Assert.Equal(0, f.Aiming!.impactShots);

        // Lowering the guard plays its clip, which uses the waiting request up; the next one fires.
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = false;
        f.Step();
        Assert.True(f.Clips.IsPlaying("unguard"));
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        // Waiting past the lowering clip matters, since a request made during it would be used up
        // without a shot.
        f.StepSeconds(0.3f);
        f.Pull();
        f.Step();
        Assert.Equal(11, f.Ammo.currentammo);
        Assert.Equal(1, f.Aiming.impactShots);
    }

    /// <summary>
    /// The static reload flag held for half a second starts nothing here, whereas pressing R does.
    /// </summary>
    [Fact]
    public void Only_the_reload_button_reloads_it_and_the_guard_dropping_during_the_reload_plays_no_clip()
    {
        using var f = Shield(clip: 5, reserve: 40);
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        f.StepSeconds(0.5f);
        Assert.False(f.Gun.isreloading);

        AllStaticMemberVariable.mirevaIsCurrentlyReloading = false;
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = true;
        f.StepSeconds(0.3f);
        Assert.True(f.Gun.isguarding);

        // The key is held for one step and released for the next, which makes one press.
        f.Host.Engine.Input.Next.HeldKeys.Add(KeyCode.R);
        f.Step();
        f.Host.Engine.Input.Next.HeldKeys.Clear();
        f.Step();
        Assert.True(f.Gun.isreloading);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyReloading);
        // Aiming is still on, so it is the reload that takes the guard down, and it does so
        // without the unguard clip.
        Assert.False(f.Gun.isguarding);
        Assert.False(f.Clips.IsPlaying("unguard"));

        AllStaticMemberVariable.mirevaIsCurrentlyAiming = false;
        f.StepSeconds(WeaponFixture.ReloadLength);
        // A whole clip comes out of the reserve, 40 - 12 = 28, and the five rounds left in the old
        // one are not added back.
        Assert.Equal((12, 28), (f.Ammo.currentammo, f.Ammo.ammo));
        Assert.False(f.Gun.isreloading);
    }
}
