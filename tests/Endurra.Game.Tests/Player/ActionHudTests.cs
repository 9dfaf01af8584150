/*
 * Presses the player's action buttons through `HudFixture` and checks the body flags, panels,
 * cameras and texts that result. Most buttons are named by a string given to
 * `uiButtonDynamicOptions` or `uiButtonDynamic`; jumping and the stealth kill have methods of
 * their own. Part of the outcome lands in the static fields of `AllStaticMemberVariable`, which
 * the tests also set to create a situation such as reloading or dragging. Effects that take time
 * are reached by stepping the fixture's clock.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Player;

/// <summary>
/// The tests share process-wide static flags, so they belong to the collection that keeps such
/// classes from running side by side.
/// </summary>
[Collection(GlobalState.Collection)]
public class ActionHudTests
{
    [Fact]
    public void Aiming_is_entered_after_half_a_second_and_a_second_press_meanwhile_is_refused()
    {
        using var hud = new HudFixture();
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        // The flag and the hidden general panel change within the press itself; the aiming panel
        // and the camera switch follow later.
        Assert.True(hud.Body.m_CrossbowAim);
        Assert.False(hud.Canvas.GeneralUIManager!.ActiveSelf);
        Assert.Equal(1, hud.Aiming.refreshes);

        // At 0.3 s the entry is still under way. An accepted second press would toggle the aim
        // flag off again, so the flag staying true shows the refusal.
        hud.StepSeconds(0.3f);
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        Assert.True(hud.Body.m_CrossbowAim);
        Assert.False(hud.Canvas.AimingDynamicManager!.ActiveSelf);

        // Now 0.6 s after the first press, past the half second.
        hud.StepSeconds(0.3f);
        Assert.True(hud.Canvas.AimingDynamicManager!.ActiveSelf);
        Assert.True(hud.Canvas.CrosshairManager!.ActiveSelf);
        Assert.True(hud.FirstPersonCamera.Enabled);
        Assert.False(hud.ThirdPersonCamera.Enabled);
        Assert.True(hud.Options.isEgoPerspectiveEnabled());

        // Leaving has no delay: the checks follow without a step.
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        Assert.False(hud.Body.m_CrossbowAim);
        Assert.True(hud.Canvas.GeneralUIManager!.ActiveSelf);
        Assert.True(hud.ThirdPersonCamera.Enabled);
        Assert.False(hud.FirstPersonCamera.Enabled);
    }

    [Fact]
    public void Reloading_blocks_the_aiming_switch_except_for_a_forced_way_out()
    {
        using var hud = new HudFixture();
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        // Lets the entry finish, so that the refusal below comes from the reloading flag and not
        // from the entry delay.
        hud.StepSeconds(0.6f);
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;

        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        Assert.True(hud.Body.m_CrossbowAim);

        // The `true` forces the way out despite the reload, and also ends the reload: the flag is
        // cleared with the aim.
        hud.Options.doAIM_DYNAMIC_Logic(true);
        Assert.False(hud.Body.m_CrossbowAim);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyReloading);
    }

    [Fact]
    public void Aiming_needs_a_ranged_weapon_and_free_hands()
    {
        using var hud = new HudFixture();
        hud.Body.m_Crossbow = false;
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        Assert.False(hud.Body.m_CrossbowAim);

        // The weapon is given back so that crawling is the only thing left to refuse the press.
        hud.Body.m_Crossbow = true;
        AllStaticMemberVariable.currentlyCrawling = true;
        hud.Options.uiButtonDynamicOptions("AIM_DYNAMIC");
        Assert.False(hud.Body.m_CrossbowAim);
    }

    /// <summary>
    /// The second and third rows each break one condition: no reserve with room in the clip, then a
    /// reserve of 30 with a full clip. Only the first row meets both and starts the reload.
    /// </summary>
    [Theory]
    [InlineData(30, true, true)]
    [InlineData(0, true, false)]
    [InlineData(30, false, false)]
    public void Reload_needs_a_reserve_and_a_clip_that_is_not_full(int reserve, bool clipNotFull, bool reloads)
    {
        using var hud = new HudFixture();
        hud.Reserve = reserve;
        hud.Aiming.clipNotFull = clipNotFull;
        hud.Options.uiButtonDynamicOptions("DYNAMIC_RELOAD");
        Assert.Equal(reloads, AllStaticMemberVariable.mirevaIsCurrentlyReloading);
    }

    /// <summary>
    /// The turning point lies above 59 and no higher than 59.5: 59 goes to 60, while 59.5 already
    /// counts as normal and goes to 27. From 60, repeated presses give 27, 60, 27.
    /// </summary>
    [Theory]
    [InlineData(59f, 60f)]
    [InlineData(59.5f, 27f)]
    [InlineData(60f, 27f)]
    [InlineData(27f, 60f)]
    public void Direct_zoom_toggles_between_the_normal_and_the_zoomed_field_of_view(float before, float after)
    {
        using var hud = new HudFixture();
        hud.ThirdPersonCamera.FieldOfView = before;
        hud.Options.uiButtonDynamic("ZOOM_IN_DIRECTLY");
        Assert.Equal(after, hud.ThirdPersonCamera.FieldOfView);
    }

    [Fact]
    public void Zoom_inverts_the_aiming_flag_and_unknown_strings_change_nothing()
    {
        using var hud = new HudFixture();
        hud.Options.uiButtonDynamicOptions("DYNAMIC_ZOOM");
        Assert.True(AllStaticMemberVariable.mirevaIsCurrentlyAiming);
        hud.Options.uiButtonDynamicOptions("DYNAMIC_ZOOM");
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyAiming);

        float fov = hud.ThirdPersonCamera.FieldOfView;
        // Each string goes through all three entry points. The first differs from the working name
        // only in case, so names must match exactly.
        foreach (var action in new[] { "dynamic_zoom", "", "ATTACK_KNIFE_1", "DYNAMIC_SHOOT", "DYNAMIC_UNLOAD", "CAT_CALL_NOWHISTLE" })
        {
            hud.Options.uiButtonDynamicOptions(action);
            hud.Options.uiButtonDynamicOptionsCat(action);
            hud.Options.uiButtonDynamic(action);
        }
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyAiming);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyReloading);
        Assert.False(hud.Body.m_CrossbowAim);
        Assert.Equal(fov, hud.ThirdPersonCamera.FieldOfView);
    }

    [Fact]
    public void The_lethal_switch_twice_returns_the_HUD_to_its_first_mode()
    {
        using var hud = new HudFixture();
        var buttons = hud.Options.uIButtons;
        // The switch writes its label to this text, so it is pointed at the mode line's element,
        // where the test can read it.
        buttons.textForSwitchSubmitLethal = hud.Options.gameModeInformation;
        Assert.False(buttons.buttonLethal!.ActiveSelf);

        hud.Options.uiButtonDynamic("SWITCH_LETHAL");
        Assert.True(buttons.buttonLethal.ActiveSelf);
        Assert.False(buttons.buttonSubmit!.ActiveSelf);
        // The label names the mode the next press brings, not the current one: with the lethal
        // button showing it reads "NONE LETHAL".
        Assert.Equal("NONE LETHAL", buttons.textForSwitchSubmitLethal!.Value);

        hud.Options.uiButtonDynamic("SWITCH_LETHAL");
        Assert.False(buttons.buttonLethal.ActiveSelf);
        Assert.True(buttons.buttonSubmit.ActiveSelf);
        Assert.Equal("LETHAL", buttons.textForSwitchSubmitLethal.Value);
    }

    [Fact]
    public void Cleaning_while_dragging_does_not_even_lower_the_camera()
    {
        using var hud = new HudFixture();
        var pivot = GameObject.Find(UIOptions.CameraPivotName)!.Transform;
        Assert.Equal(1.15f, pivot.LocalPosition.Y, 3);
        // The dragging check has to come before the camera is lowered. Checked later, a refused
        // press would leave the pivot at 0.6 instead of 1.15 with no cleaning going on.
        AllStaticMemberVariable.currentlyDragging = true;
        hud.Options.uiButtonDynamicOptions("CLEAN");
        Assert.Equal(1.15f, pivot.LocalPosition.Y, 3);
        Assert.False(hud.Body.m_CleaningWithSponge);

        AllStaticMemberVariable.currentlyDragging = false;
        hud.Options.uiButtonDynamicOptions("CLEAN");
        Assert.Equal(0.6f, pivot.LocalPosition.Y, 3);
        Assert.True(hud.Body.m_CleaningWithSponge);
    }

    [Fact]
    public void A_jump_is_refused_until_the_last_one_has_landed()
    {
        using var hud = new HudFixture();
        var body = hud.Options.targetPlayer!.AddComponent<Platform.Physics.Rigidbody>();
        hud.Options.OnClick_Jump();
        var first = body.Velocity;
        Assert.True(first.Y > 0f);

        hud.StepSeconds(0.4f);
        // Zeroing the velocity makes a refusal visible: an accepted jump would set Y above zero
        // again.
        body.Velocity = System.Numerics.Vector3.Zero;
        hud.Options.OnClick_Jump();
        Assert.Equal(0f, body.Velocity.Y);

        // That makes 0.9 s since the first jump. The block therefore ends somewhere between 0.4 s
        // and 0.9 s, and the refused press in between does not keep it going past that.
        hud.StepSeconds(0.5f);
        hud.Options.OnClick_Jump();
        Assert.True(body.Velocity.Y > 0f);
    }

    [Fact]
    public void The_mode_line_takes_the_room_mode_from_the_room_setting()
    {
        using var hud = new HudFixture();
        Assert.Equal("Map 1 - Normal 1 - (Full) CO-OP", hud.Options.gameModeInformation!.Value);
        // "DEATHMATCH" is passed in but does not appear in the result, which still ends in
        // "CO-OP". The other arguments fill the map, difficulty, level and weapon places.
        Assert.Equal("Map 3 - Hard 7 - (Pistols) CO-OP", hud.Options.gimmeModeInformationText(3, 7, "DEATHMATCH", "Hard", "Pistols"));
    }

    /// <summary>
    /// Lets the test decide whether the cool-down runs and counts the resets. The reset leaves the
    /// flag alone, so a flag that turns true was set by the code under test.
    /// </summary>
    private sealed class FakeCooldown : IKillCooldown
    {
        public bool isCoolDownKillRunning { get; set; }
        public int resets;

        public void setResetCoolDownmage() => resets++;
    }

    [Fact]
    public void A_stealth_kill_during_the_cool_down_leaves_the_victim_able_to_talk()
    {
        using var hud = new HudFixture();
        var npc = new GameObject("Student");
        npc.AddComponent<ConversationTrigger>();
        var cooldown = new FakeCooldown { isCoolDownKillRunning = true };
        hud.Options.coolDownKill = cooldown;
        hud.Options.npcToKillStealth = npc;

        hud.Options.tryToKill();
        // A frame is stepped before looking, so that a removal put off until the frame runs would
        // show as well.
        hud.Step();
        Assert.NotNull(npc.GetComponent<ConversationTrigger>());
        Assert.Equal(0, cooldown.resets);

        cooldown.isCoolDownKillRunning = false;
        hud.Options.tryToKill();
        hud.Step();
        // Losing the conversation trigger is how a kill shows here: the victim can no longer be
        // talked to. The same call starts the cool-down and resets it once.
        Assert.Null(npc.GetComponent<ConversationTrigger>());
        Assert.True(cooldown.isCoolDownKillRunning);
        Assert.Equal(1, cooldown.resets);
    }

    [Fact]
    public void A_seated_victim_cannot_be_attacked()
    {
        using var hud = new HudFixture();
        var npc = new GameObject("Student");
        npc.AddComponent<ConversationTrigger>();
        // The seated pose alone makes `playerCannotAttack` true, and `tryToKill` must respect it
        // by leaving the trigger in place.
        npc.AddComponent<ThirdPersonCharacter>().aiVariables.sitPoseTiedUpOnChair = true;
        hud.Options.npcToKillStealth = npc;
        Assert.True(hud.Options.playerCannotAttack());
        hud.Options.tryToKill();
        hud.Step();
        Assert.NotNull(npc.GetComponent<ConversationTrigger>());
    }
}
