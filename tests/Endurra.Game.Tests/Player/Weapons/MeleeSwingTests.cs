/*
 * Plays out melee attacks on the shared first-person rig with a bat, a knife and a flashlight, and
 * checks when blows land, which clips run and what interrupts them. The helpers pass a set-up
 * action that fills the weapon's clips while its model is still hidden, and Ready then shows the
 * model and waits out its ready clip. Tests write to the input of the next frame, step the host
 * and read the probe on the post. The waits are chosen around the fixture's clip lengths, so
 * changing one means checking the other.
 */
using Endurra.Game.Player;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class MeleeSwingTests
{
    private static MeleeFixture<baseballbat> Bat() => new MeleeFixture<baseballbat>(bat =>
    {
        bat.fireAnimsA = MeleeFixture<baseballbat>.Clips2("swingA1", "swingA2");
        bat.readyAnim = MeleeFixture<baseballbat>.Clip("ready", MeleeFixture<baseballbat>.ReadyLength);
        bat.hideAnim = MeleeFixture<baseballbat>.Clip("hide", 0.2f);
    }).Ready();

    /// <summary>
    /// The knife has a pair of swings, a hide clip and a switch clip for each stance, but only a
    /// ready clip for stance A, the one it is shown in.
    /// </summary>
    private static MeleeFixture<knife> Knife() => new MeleeFixture<knife>(k =>
    {
        k.fireAnimsA = MeleeFixture<knife>.Clips2("A1", "A2");
        k.fireAnimsB = MeleeFixture<knife>.Clips2("B1", "B2");
        k.readytoA = MeleeFixture<knife>.Clip("readytoA", MeleeFixture<knife>.ReadyLength);
        k.hideA = MeleeFixture<knife>.Clip("hideA", 0.2f);
        k.hideB = MeleeFixture<knife>.Clip("hideB", 0.2f);
        k.switchA = MeleeFixture<knife>.Clip("switchA", 0.2f);
        k.switchB = MeleeFixture<knife>.Clip("switchB", 0.2f);
    }).Ready();

    /// <summary>
    /// Gives the first swing clip found playing, or null when there is none. The names cover all
    /// three weapons, so one helper serves every test.
    /// </summary>
    private static string? Swinging<T>(MeleeFixture<T> f) where T : MeleeWeapon, new() =>
        new[] { "A1", "A2", "B1", "B2", "swingA1", "swingA2" }.FirstOrDefault(f.Playing);

    /// <summary>
    /// The first blow falls between 0.25 and 0.35 s. At 0.55 s the second swing has begun but not
    /// struck; at 0.9 s it has, since 0.5 s of clip plus 0.3 s of delay makes 0.8 s.
    /// </summary>
    [Fact]
    public void A_swing_lands_its_blow_three_tenths_later_and_a_held_button_swings_again_only_once_the_clip_ends()
    {
        using var f = Bat();
        var aiming = new GameObject("AimingDynamicManager").AddComponent<ImpactProbe>();
        f.Host.Engine.Input.Next.MouseButtons[0] = true;
        f.StepSeconds(0.25f);
        Assert.NotNull(Swinging(f));
        Assert.StartsWith("swing", f.FireVoice.Clip!.Name);
        Assert.InRange(f.FireVoice.Pitch, 0.98f, 1.08f);
        Assert.Equal(0, f.Post.Hits);

        f.StepSeconds(0.1f);
        Assert.Equal((1, 50f), (f.Post.Hits, f.Post.Total));

        // The next swing waits for the clip's end; the melee ray never reaches the aimed hit.
        f.StepSeconds(0.2f);
        Assert.Equal(1, f.Post.Hits);
        f.StepSeconds(0.35f);
        Assert.Equal(2, f.Post.Hits);
        Assert.Equal(0, aiming.impactShots);
        Assert.Equal(0, f.Selector.currentammo);
        Assert.False(f.Selector.AIM!.ActiveSelf);
    }

    [Fact]
    public void A_knife_switched_to_stance_b_swings_only_b_clips_until_it_is_hidden_and_shown_again()
    {
        using var f = Knife();
        var input = f.Host.Engine.Input.Next;
        input.MouseButtons[1] = true;
        f.Step();
        // The button is down for one frame only, so the stance is asked to change once.
        input.MouseButtons[1] = false;
        Assert.True(f.Playing("switchB"));
        Assert.False(f.Weapon.isA);
        // Outlasts the 0.2 s switch clip before the first swing is asked for.
        f.StepSeconds(0.25f);

        input.MouseButtons[0] = true;
        var swings = new HashSet<string>();
        for (int i = 0; i < 150; i++)
        {
            f.Step();
            if (Swinging(f) is { } clip) swings.Add(clip);
        }
        // The set has no promised order, so it is sorted. Equality requires both B clips to have
        // been seen and no A clip.
        Assert.Equal(new[] { "B1", "B2" }, swings.Order());
        input.MouseButtons[0] = false;
        // Lets a swing already under way, 0.5 s at most, run out before the knife is hidden.
        f.StepSeconds(0.6f);

        f.Model.BroadcastMessage("doRetract");
        f.Step();
        Assert.True(f.Playing("hideB"));
        f.Model.BroadcastMessage("doNormal");
        f.Step();
        Assert.True(f.Playing("readytoA"));
        Assert.True(f.Weapon.isA);
        f.StepSeconds(0.35f);
        input.MouseButtons[0] = true;
        f.Step();
        Assert.StartsWith("A", Swinging(f));
    }

    [Fact]
    public void The_bat_throws_only_with_a_grenade_left_and_cannot_swing_while_pulled_back()
    {
        using var f = Bat();
        var thrower = new GameObject("grenadethrower");
        var arm = thrower.AddComponent<Platform.Animation.Animation>();
        // This clip's 0.8 s sets how long the bat stays away: it is still pulled back about 0.5 s
        // into the throw and has returned by about 0.9 s.
        arm.AddClip(new Platform.Animation.AnimationClip("throwAnim", 0.8f));
        thrower.SetActive(false);
        f.Weapon.grenadethrower = thrower;
        var keys = f.Host.Engine.Input.Next.HeldKeys;

        f.Selector.grenade = 0;
        keys.Add(Platform.Input.KeyCode.G);
        // A full second with the key held and no grenade must start nothing. The key stays down,
        // so supplying one grenade is enough to start the throw on the next frame.
        f.StepSeconds(1f);
        Assert.False(f.Weapon.retract);

        f.Selector.grenade = 1;
        f.Step();
        keys.Clear();
        Assert.True(f.Weapon.retract);
        Assert.True(thrower.ActiveSelf);
        f.Step();
        f.Host.Engine.Input.Next.MouseButtons[0] = true;
        f.StepSeconds(0.5f);
        Assert.False(f.Weapon.canfire);
        Assert.Null(Swinging(f));

        f.StepSeconds(0.4f);
        Assert.False(f.Weapon.retract);
        Assert.False(thrower.ActiveSelf);
        // The mouse button has been held since the throw, so the bat swings as soon as it is back.
        Assert.NotNull(Swinging(f));
    }

    [Fact]
    public void The_flashlight_sways_on_its_idle_clip_between_swings_and_a_swing_stops_it()
    {
        using var f = new MeleeFixture<flashlight>(light =>
        {
            light.fireAnims = MeleeFixture<flashlight>.Clips2("swingA1", "swingA2");
            light.idleAnim = new Platform.Animation.AnimationClip("idle", 2f, Platform.Animation.WrapMode.Loop);
            light.readyAnim = MeleeFixture<flashlight>.Clip("ready", MeleeFixture<flashlight>.ReadyLength);
        }).Ready();
        f.Step();
        Assert.True(f.Playing("idle"));
        // The set-up gives the idle clip no speed, so 0.4 must come from the flashlight itself.
        Assert.Equal(0.4f, f.Clips["idle"]!.Speed);

        f.Host.Engine.Input.Next.MouseButtons[0] = true;
        f.Step();
        f.Host.Engine.Input.Next.MouseButtons[0] = false;
        Assert.False(f.Playing("idle"));
        Assert.NotNull(Swinging(f));
        // By 0.4 s the blow has landed; the further 0.2 s passes the end of the 0.5 s swing, after
        // which the idle clip must return by itself.
        f.StepSeconds(0.4f);
        Assert.Equal(1, f.Post.Hits);
        f.StepSeconds(0.2f);
        Assert.True(f.Playing("idle"));
    }
}
