/*
 * Tests the weapons that work an action between shots: the shotgun with its pump and
 * shell-by-shell reload, and the sniper with its bolt. Clip lengths are set in the tests, so each
 * wait is a sum of known durations that lands inside or just after a given stage. Requests are
 * made through Pull or the static reload flag, and results are read from ammo counts, playing
 * clips and cloned cases.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class PumpAndBoltTests
{
    /// <summary>
    /// Gives the shotgun short clips for each stage of its action before Ready is called. The pump
    /// lasts 0.3 s, and a case is due 0.1 s into the step that ejects it.
    /// </summary>
    private static WeaponFixture<shotgun> Shotgun(int clip, int reserve, int clipSize)
    {
        var f = new WeaponFixture<shotgun>(clip, reserve, clipSize);
        f.Gun.toreloadAnim = new AnimationClip("toreload", 0.3f);
        f.Gun.reloadonceAnim = new AnimationClip("reloadonce", 0.4f);
        f.Gun.reloadlastAnim = new AnimationClip("reloadlast", 0.3f);
        f.Gun.pumpAnim = new AnimationClip("pump", 0.3f);
        f.Gun.pumpSound = f.Gun.readySound;
        f.Gun.shell = new GameObject("case");
        // The case being copied is inactive, which is why Cases searches inactive objects too.
        f.Gun.shell.SetActive(false);
        f.Gun.shellPos = f.Model.Transform;
        f.Gun.shellejectdelay = 0.1f;
        return f.Ready();
    }

    private static int Cases() => GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count(t => t.Name == "case(Clone)");

    /// <summary>
    /// The first shot leaves one shell and ejects a case. The second empties the clip, so the count
    /// stays at one. Each 0.7 s wait gives the shot and pump time to finish.
    /// </summary>
    [Fact]
    public void Each_shot_but_the_last_shell_pumps_out_a_case()
    {
        using var f = Shotgun(clip: 2, reserve: 0, clipSize: 6);
        f.Pull();
        f.StepSeconds(0.7f);
        Assert.Equal(1, Cases());

        f.Pull();
        f.StepSeconds(0.7f);
        Assert.Equal(0, f.Ammo.currentammo);
        Assert.Equal(1, Cases());
    }

    /// <summary>
    /// A request made while the pump clip plays is cleared rather than kept for later: the flag is
    /// down one step afterwards and the clip still holds 4.
    /// </summary>
    [Fact]
    public void A_request_during_the_pump_is_used_up()
    {
        using var f = Shotgun(clip: 5, reserve: 0, clipSize: 6);
        f.Pull();
        f.StepSeconds(0.25f);
        Assert.True(f.Clips.IsPlaying("pump"));
        f.Pull();
        f.Step();
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyShooting);
        Assert.Equal(4, f.Ammo.currentammo);
    }

    /// <summary>
    /// Loading stops at whichever comes first, a full clip or an empty reserve: 4 + 1 stops at 5 of
    /// 6. A clip already over its size, 3 of 2, takes nothing and gives nothing back.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 6, 5, 0)]
    [InlineData(0, 10, 6, 6, 4)]
    [InlineData(0, 10, 2, 2, 8)]
    [InlineData(3, 10, 2, 3, 10)]
    public void The_reload_loads_shell_by_shell_and_never_past_the_clip_size(int clip, int reserve, int size, int clipAfter, int reserveAfter)
    {
        using var f = Shotgun(clip, reserve, size);
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        // Six shells are the longest case: 0.3 + 6 × 0.4 + 0.3 = 3 s, so four seconds cover every
        // row.
        f.StepSeconds(4f);
        Assert.False(f.Gun.isreloading);
        Assert.Equal((clipAfter, reserveAfter), (f.Ammo.currentammo, f.Ammo.ammo));
    }

    /// <summary>
    /// Opening and one shell end at 0.3 + 0.4 = 0.7 s, and the case follows 1.5 × 0.1 = 0.15 s
    /// later, near 0.85 s. The checks at 0.75 s and 0.91 s sit on either side.
    /// </summary>
    [Fact]
    public void The_closing_step_throws_one_case_after_one_and_a_half_delays()
    {
        using var f = Shotgun(clip: 5, reserve: 1, clipSize: 6);
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        f.StepSeconds(0.3f + 0.4f + 0.05f);
        Assert.Equal(0, Cases());
        f.StepSeconds(0.16f);
        Assert.Equal(1, Cases());
    }

    /// <summary>
    /// Firing the only round starts the reload without a request once the fire clip is over. The
    /// ammo is moved before the bolt clip ends, yet isreloading stays true until the 0.4 s bolt has
    /// finished.
    /// </summary>
    [Fact]
    public void The_last_sniper_shot_works_no_bolt_and_the_reload_ends_with_it()
    {
        using var f = new WeaponFixture<sniper>(clip: 1, reserve: 4, clipSize: 5);
        f.Gun.ejectshellAnim = new AnimationClip("bolt", 0.4f);
        f.Ready();
        f.Voice.Stop();
        f.Pull();
        f.Step();
        Assert.False(f.Clips.IsPlaying("bolt"));
        f.StepSeconds(WeaponFixture.FireLength + 0.05f);
        Assert.True(f.Gun.isreloading);
        f.StepSeconds(WeaponFixture.ReloadLength);
        Assert.Equal((4, 0), (f.Ammo.currentammo, f.Ammo.ammo));
        Assert.True(f.Clips.IsPlaying("bolt"));
        Assert.True(f.Gun.isreloading);
        f.StepSeconds(0.45f);
        Assert.False(f.Gun.isreloading);
    }

    /// <summary>
    /// The gun's own inaccuracy moves to spreadAim while aiming, but the ray component keeps the
    /// 0.3 it was given during Ready. The value must therefore be set before Ready.
    /// </summary>
    [Fact]
    public void The_sniper_keeps_the_spread_of_its_ready_routine_while_aiming()
    {
        using var f = new WeaponFixture<sniper>();
        f.Gun.inaccuracy = 0.3f;
        f.Ready();
        AllStaticMemberVariable.mirevaIsCurrentlyAiming = true;
        f.StepSeconds(0.5f);
        Assert.Equal(0.3f, f.Firer.inaccuracy);
        Assert.Equal(f.Gun.spreadAim, f.Gun.inaccuracy);
    }
}
