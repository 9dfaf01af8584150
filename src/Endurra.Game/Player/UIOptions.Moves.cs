/*
 * Runs the heroine's crawling, cleaning, dragging, stealth kill, jump and interaction press.
 * Crawling and dragging are each held twice, as a flag on her ThirdPersonCharacter that sets her
 * step length and as a static flag that gates other actions, so both must change together. The two
 * exclude each other, as each toggle refuses while the other runs. The cleaning sounds and the end
 * of the jump run as routines that act after a wait.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Animation;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

// Crawling, cleaning, dragging, the stealth kill, the jump and the interaction button.
public partial class UIOptions
{
    public const float JumpImpulse = 60f;
    public const float JumpSeconds = 0.8f;
    public const float FirstCleaningGap = 1.4f;
    public const float CleaningInterval = 1.1f;

    /// <summary>
    /// Stands in for the animator's "Jumping" value when no animator is found; otherwise the
    /// animator's value decides.
    /// </summary>
    private bool _jumping;

    public void toggleCrawl()
    {
        // The guard works in both directions: while preventToStayUpFromCrawling is set, this
        // method can neither raise nor lower her. stopCrawl passes it by.
        if (AllStaticMemberVariable.preventToStayUpFromCrawling || AllStaticMemberVariable.currentlyDragging) return;
        var body = thirdPersonCharacter;
        if (AllStaticMemberVariable.currentlyCrawling)
        {
            SetCrawling(false);
            body?.LargeChangeCapsuleCollider();
            if (body is not null) body.m_CleaningWithSponge = false;
            makeCamHigher();
            return;
        }
        // Goes through the dispatcher, so the weapon is put away with its sound and animation
        // update before she goes down.
        uiButtonDynamicOptions("UNARMED");
        SetCrawling(true);
        body?.SmallChangeCapsuleCollider();
        if (body is not null) body.m_CleaningWithSponge = false;
        makeCamLower();
    }

    /// <summary>
    /// Raises her without asking the guard in toggleCrawl and then clears
    /// preventToStayUpFromCrawling, so later toggles are not refused because of it.
    /// </summary>
    public void stopCrawl()
    {
        SetCrawling(false);
        thirdPersonCharacter?.LargeChangeCapsuleCollider();
        makeCamHigher();
        makeCamLower();
        makeCamHigher();
        AllStaticMemberVariable.preventToStayUpFromCrawling = false;
    }

    /// <summary>
    /// Keeps both crawl flags equal: the step length reads the body's, while the drag, the jump and
    /// the kill test the static one.
    /// </summary>
    private void SetCrawling(bool value)
    {
        AllStaticMemberVariable.currentlyCrawling = value;
        if (thirdPersonCharacter is not null) thirdPersonCharacter.m_Crawling = value;
    }

    private void Clean()
    {
        if (AllStaticMemberVariable.preventToStayUpFromCrawling || AllStaticMemberVariable.currentlyDragging) return;
        makeCamLower();
        var body = thirdPersonCharacter;
        // A second call ends the cleaning and leaves her crawling rather than standing. While the
        // flag is on, StepLength skips the crawl case and scales the stick by 0.0001, which all
        // but holds her in place.
        if (body is not null && body.m_CleaningWithSponge)
        {
            body.m_CleaningWithSponge = false;
            SetCrawling(true);
            Sounds?.stopPlaying();
        }
        else if (body is not null) body.m_CleaningWithSponge = true;
        // Started on both paths; after a stop, the routine ends at its first check if the flag is
        // still off.
        StartRoutine(CleaningSounds(FirstCleaningGap));
    }

    /// <summary>
    /// Each round waits, checks the flag again, plays the sound and starts the next round, so
    /// sounds come 1.4, 2.5 and 3.6 seconds after the start.
    /// </summary>
    private IEnumerator CleaningSounds(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (thirdPersonCharacter is null || !thirdPersonCharacter.m_CleaningWithSponge) yield break;
        Sounds?.playAudioCleaningSound();
        StartRoutine(CleaningSounds(CleaningInterval));
    }

    public void toggleDrag()
    {
        if (AllStaticMemberVariable.currentlyCrawling) return;
        var body = thirdPersonCharacter;
        var npc = npcToDrag?.GetComponent<IStoryCharacter>();
        // Letting go is handled before canDrag is tested, so she can drop the body even when
        // canDrag has turned false meanwhile.
        if (body is not null && body.m_Dragging)
        {
            body.m_Dragging = false;
            if (npc is not null) npc.isBeingDragged = false;
            if (deadBody is not null) deadBody.isHolding = false;
            AllStaticMemberVariable.currentlyDragging = false;
            return;
        }
        // The null test looks only at the reference; the second uses the object's own bool
        // conversion, so a reference that reports false is refused too.
        if (!AllStaticMemberVariable.canDrag || npcToDrag is null || !npcToDrag) return;
        if (body is not null) body.m_Dragging = true;
        // The character's hand is passed on before isHolding is raised; a target without
        // IStoryCharacter gives a null hand, and the drag still starts.
        deadBody?.getNewHand(npc?.getHandForDragging(), null);
        if (npc is not null) npc.isBeingDragged = true;
        npc?.createBloodTrails(mySplatterWithGroundColliderForDragging);
        if (deadBody is not null) deadBody.isHolding = true;
        AllStaticMemberVariable.currentlyDragging = true;
    }

    public void stopDrag()
    {
        if (thirdPersonCharacter is not null) thirdPersonCharacter.m_Dragging = false;
        if (deadBody is not null) deadBody.isHolding = false;
        AllStaticMemberVariable.currentlyDragging = false;
    }

    public void stopDie()
    {
        if (thirdPersonCharacter is null) return;
        thirdPersonCharacter.dead = false;
        thirdPersonCharacter.m_Die = false;
    }

    /// <summary>
    /// The stealth kill. Every refusal, the cool-down included, is checked before the victim's
    /// conversation is taken away, so an attack that is refused leaves the character able to talk.
    /// </summary>
    public void tryToKill()
    {
        var body = thirdPersonCharacter;
        if (AllStaticMemberVariable.playerIsCurrentlyDoingStealthKill) return;
        if (body is not null && (body.m_CleaningWithSponge || body.m_ShoppingCart)) return;
        if (playerCannotAttack()) return;
        if (coolDownKill is not null && coolDownKill.isCoolDownKillRunning) return;

        if (npcToKillStealth is not null && npcToKillStealth && !AllStaticMemberVariable.currentlyDragging)
        {
            closestAI = npcToKillStealth;
            var trigger = npcToKillStealth.GetComponent<ConversationTrigger>();
            if (trigger is not null) Destroy(trigger);
            // Standing up here matters for the next step, which is refused while she crawls.
            if (AllStaticMemberVariable.currentlyCrawling) toggleCrawl();
        }
        // No victim is needed: a standing attack with nobody in reach starts the cool-down as
        // well, while a crawling one does not.
        if (coolDownKill is not null && !AllStaticMemberVariable.currentlyDragging && !AllStaticMemberVariable.currentlyCrawling)
        {
            coolDownKill.isCoolDownKillRunning = true;
            coolDownKill.setResetCoolDownmage();
        }
    }

    /// <summary>
    /// Besides answering, this points closestAI at the current target, even when the answer is yes.
    /// With no target, or one without a ThirdPersonCharacter, it returns false, which lets the
    /// attack go on.
    /// </summary>
    public bool playerCannotAttack()
    {
        closestAI = npcToKillStealth;
        var npc = npcToKillStealth is not null && npcToKillStealth ? npcToKillStealth.GetComponent<ThirdPersonCharacter>() : null;
        if (npc is null) return false;
        return npc.m_SitPose1 || npc.m_SitPose2 || npc.m_SitPose3
            || npc.aiVariables.sitPoseTiedUpOnChair || npc.aiVariables.sitPoseTiedUpOnChairLegSpread
            || npc.aiVariables.isArrested || npc.m_badlyHandcuffed;
    }

    public void OnClick_Jump()
    {
        if (IsJumping || AllStaticMemberVariable.playerIsCurrentlySitting || AllStaticMemberVariable.currentlyCrawling) return;
        // An impulse changes speed by its size over the mass, so a body of mass 60 gains 1 unit
        // per second. ThirdPersonUserControl keeps the vertical velocity when it moves her, so
        // walking does not cancel the jump.
        targetPlayer?.GetComponent<Rigidbody>()?.AddForce(Transform.Up * JumpImpulse, ForceMode.Impulse);
        SetJumping(true);
        if (targetPlayer is not null && targetPlayer) Sounds?.playJumpSoundAt(targetPlayer);
        TintJumpIcon(highlight: true);
        StartRoutine(LandLater());
    }

    /// <summary>
    /// The jump ends by the clock, 0.8 seconds after the press, and not by touching the ground;
    /// until then further presses are ignored.
    /// </summary>
    private IEnumerator LandLater()
    {
        yield return new WaitForSeconds(JumpSeconds);
        SetJumping(false);
        TintJumpIcon(highlight: false);
    }

    private Animator? HeroineAnimator => targetPlayer is not null && targetPlayer ? targetPlayer.GetComponentInChildren<Animator>() : null;

    private bool IsJumping => HeroineAnimator?.GetBool("Jumping") ?? _jumping;

    private void SetJumping(bool value)
    {
        _jumping = value;
        HeroineAnimator?.SetBool("Jumping", value);
    }

    /// <summary>The jump icon takes the skill bar's highlight while the jump lasts.</summary>
    private void TintJumpIcon(bool highlight)
    {
        var jump = uIButtons.buttonJump;
        if (jump is null || !jump || jump.Transform.ChildCount == 0) return;
        var icon = jump.Transform.GetChild(0).GetComponent<Image>();
        if (icon is not null) icon.Color = highlight ? HudColors.Highlight : HudColors.IconDefault;
    }

    public void uiButtonSubmit()
    {
        var reader = GameObject.Find(PinchZoom.CameraName)?.GetComponent<ICrosshairReader>();
        // Seated with no crosshair text, the press means standing up; with text, it goes to the
        // reader as an interaction. A missing reader counts as no text, so she can still get up.
        if (thirdPersonCharacter is not null && thirdPersonCharacter.m_SitPose1 && string.IsNullOrEmpty(reader?.textInformationCrosshair))
        {
            sittingColliderLogic?.deActivateSittingLogic(targetPlayer);
            uiButtonDynamicOptions("CANCEL_ACTION");
            return;
        }
        if (reader is null) return;
        // The press is handed over as a double tap, by setting the reader's flag and moving its
        // time back, instead of starting an action here.
        reader.doubleTapD = true;
        reader.doubleTapTimeD -= 0.8f;
    }
}
