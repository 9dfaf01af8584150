/*
 * Plays a stealth kill's closing animation on a mannequin and checks what its last state releases.
 * The scene is assembled by hand: a frozen heroine, the camera rig, the story HUD, the weapon
 * carrier, and the options object that holds the victim. Triggering the animator then leads
 * through the slump to the ragdoll state, where the victim's death is counted and the heroine,
 * buttons and static flag are reset. Camera protection returns later, after its own delay.
 */
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Player;

[Collection(GlobalState.Collection)]
public sealed class StealthKillEndTests : IDisposable
{
    private readonly GameTestHost _host = new(GameTestHost.Defaults with { FrameDelta = 0.02f });

    public void Dispose() => _host.Dispose();

    /// <summary>A story body: its walking calls the body controller every step, and it counts its deaths.</summary>
    private sealed class StoryBody : Component
    {
        public int deaths;

        /// <summary>
        /// Called by name, because the class is private and no interface declares the method; the
        /// count reveals a repeated call.
        /// </summary>
        public void makeThisDie() => deaths++;

        protected override void FixedUpdate() => GetComponent<ThirdPersonCharacter>()!.Move(System.Numerics.Vector3.Zero, false, false);
    }

    private sealed class StoryHud : Component, IStorySaveGame
    {
        public int shown;

        public GameObject? buttonKillCoolDown { get; set; }

        public void showEverythingForStealthKill() => shown++;
    }

    [Fact]
    public void The_slain_characters_last_state_frees_the_heroine_once_and_turns_the_attack_buttons_green()
    {
        var red = new Color(1f, 0f, 0f, 1f);
        var heroine = new GameObject("Player");
        var heroineBody = heroine.AddComponent<Rigidbody>();
        // Kinematic and without gravity is how the heroine stands during the kill, so both
        // settings must be seen to flip when it ends.
        heroineBody.IsKinematic = true;
        heroineBody.UseGravity = false;
        var rig = new GameObject(MoveCamera.RigName);
        var protection = rig.AddComponent<ProtectCameraFromWallClip>();
        new GameObject("CameraManager").AddComponent<CameraManager>();
        var hud = new GameObject(UIOptions.StorySaveGameName).AddComponent<StoryHud>();
        hud.buttonKillCoolDown = new GameObject("buttonKillCoolDown");
        // This image and the weapon button's start red, so finding them green proves that the
        // kill's end coloured them.
        hud.buttonKillCoolDown.AddComponent<Image>().Color = red;
        var carrier = new GameObject(OptionsMenuManager.WeaponCarryManagerName).AddComponent<WeaponCarryManager>();
        carrier.uIActionButtons.DYNAMIC_WEAPON = new GameObject("DYNAMIC_WEAPON");
        carrier.uIActionButtons.DYNAMIC_WEAPON.AddComponent<Image>().Color = red;
        var options = new GameObject(UIOptions.ObjectName).AddComponent<UIOptions>();
        var victim = Mannequin.Build(new MannequinOptions { Name = "Student" });
        victim.AddComponent<ThirdPersonCharacter>();
        var story = victim.AddComponent<StoryBody>();
        // The victim and the static flag below must be in place before the trigger, since the end
        // of the kill is expected to clear both.
        options.npcToKillStealth = victim;
        AllStaticMemberVariable.playerIsCurrentlyDoingStealthKill = true;
        _host.Step(2);

        victim.GetComponent<Animator>()!.SetTrigger(MannequinAnimator.StealthKilled);
        _host.StepUntil(() => story.deaths > 0, "the slump ends in the ragdoll state", 200);
        // Another second, fifty frames, passes in the ragdoll state, so an ending that ran on each
        // frame would push the counts above one.
        _host.StepSeconds(1f);

        Assert.True(victim.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().IsName(MannequinAnimator.MakeRagDoll));
        Assert.Equal(1, story.deaths);
        Assert.Equal(1, hud.shown);
        Assert.False(AllStaticMemberVariable.playerIsCurrentlyDoingStealthKill);
        Assert.False(heroineBody.IsKinematic);
        Assert.True(heroineBody.UseGravity);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), hud.buttonKillCoolDown.GetComponent<Image>()!.Color);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), carrier.uIActionButtons.DYNAMIC_WEAPON.GetComponent<Image>()!.Color);
        Assert.Null(options.npcToKillStealth);
        Assert.False(protection.Enabled);

        // Protection is still off one second after the death. Waiting the full delay on top of
        // that second takes the test past the moment it returns.
        _host.StepSeconds(ThirdPersonCharacter.CameraProtectionDelay);
        Assert.True(protection.Enabled);
    }
}
