/*
 * Lets a conversation first ask whether the arrested character it is held with can be executed,
 * and then carry it out. The check picks the guillotine or the gallows by distance and leaves the
 * choice in doKindExcetion, which the second call reads and clears, so the check has to come
 * first. The character is then placed at a fixed spot, stripped of its conversation components and
 * handed to a timed routine that moves the device and calls makeThisDie. Scene objects are looked
 * up by name whenever they are needed, and most steps are skipped when one is missing.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Animation;
using Endurra.Platform.Conversation;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

public partial class MyLuaFunctions
{
    public const string NoExecution = "NO_EXECUTION";
    public const string Guillotine = "DO_GUILLOTINE";
    public const string Gallows = "DO_GALLOWS";
    public const string GallowsName = "DeathRopeRiggedOhShit";
    /// <summary>
    /// Compared directly with the value of the distance method, with no root taken. Read as
    /// squares, 35 is a reach of about 5.9 units and the gallows' 45 about 6.7.
    /// </summary>
    public const float GuillotineReachSquared = 35f;
    public const float GallowsReachSquared = 45f;
    public const float TrapDoorSpeed = 1.4f;

    /// <summary>
    /// Without a conversation partner the answer is false and doKindExcetion keeps its earlier
    /// value, since only the logic method resets it.
    /// </summary>
    public bool CanAIGetExecuted() => getCurrentNPCTalkingToPlayer() is { } npc && CanAIGetExecutedLogic(npc);

    public void AIShouldGetExecuted()
    {
        if (getCurrentNPCTalkingToPlayer() is { } npc) AIShouldGetExecutedLogic(npc);
    }

    public bool CanAIGetExecutedLogic(GameObject npc)
    {
        // Cleared before any test, so a failed check cannot leave the choice of an earlier one
        // behind for AIShouldGetExecutedLogic.
        doKindExcetion = NoExecution;
        // This test stands before both distances, so the gallows too need the cut-head object in
        // the scene. A character without flags counts as not arrested.
        if (GameObject.Find("MyPrefabGuillotineCutHead") is null || Flags(npc)?.isArrested != true) return false;
        // The guillotine is tried first and wins when both are in reach: distances 30 and 40 give
        // the guillotine, 40 and 40 the gallows. The blade is also set back here, so the later
        // change of Cut to true has an effect.
        if (getDistanceToNextGuillotine(npc) <= GuillotineReachSquared)
        {
            doKindExcetion = Guillotine;
            Blade?.SetBool("Cut", false);
            return true;
        }
        if (getDistanceToNextGallowsDeathRope(npc) > GallowsReachSquared) return false;
        doKindExcetion = Gallows;
        return true;
    }

    public void AIShouldGetExecutedLogic(GameObject npc)
    {
        // Read once and cleared at once, so a second call without a new check matches neither
        // branch and does nothing.
        var kind = doKindExcetion;
        doKindExcetion = NoExecution;
        var body = npc.GetComponent<ThirdPersonCharacter>();
        if (kind == Guillotine)
        {
            if (body is not null) body.m_TiedUpStanding = true;
            Place(npc, new Vector3(120.7025f, 1.541f, 127.8981f), Euler(90f, 2.4f, 0f));
            Silence(npc);
            StartRoutine(doGuillotineExecution(npc));
        }
        else if (kind == Gallows)
        {
            var gallows = GameObject.Find(GallowsName)?.GetComponent<IDeadGallows>();
            gallows?.doHideDummyDeathRope(true);
            if (TrapDoor is { } trap)
            {
                // Sets the clip to its start with reversed speed while the character is being
                // placed. doGalllowExecution later turns the speed positive to run it forwards.
                trap.Time = 0f;
                trap.Speed = -TrapDoorSpeed;
                PlayTrapDoor();
            }
            npc.GetComponent<IStoryNpc>()?.aiPlaceDeathRopeAroundNeck();
            Place(npc, new Vector3(46.683f, 6.1852f, 100.677f), Euler(0f, -227.68f, 0f));
            if (body is not null)
            {
                body.aiVariables.aiMustNotWalkAutomatically = true;
                body.m_SitPose1 = body.m_SitPose2 = body.m_SitPose3 = false;
                body.aiVariables.sitPoseTiedUpOnChair = body.aiVariables.sitPoseTiedUpOnChairLegSpread = false;
            }
            Silence(npc);
            StartRoutine(doGalllowExecution(npc));
        }
    }

    public IEnumerator doGuillotineExecution(GameObject npc)
    {
        // The wait leaves the character lying in place before the blade falls. Blade, sounds and
        // character are each optional, so one that is missing does not stop the others.
        yield return new WaitForSeconds(5.5f);
        Blade?.SetBool("Cut", true);
        StoryObjects.Sounds?.playAudioGuillotine();
        npc.GetComponent<IStoryNpc>()?.makeThisDie();
    }

    public IEnumerator doGalllowExecution(GameObject npc)
    {
        yield return new WaitForSeconds(7f);
        // The speed must be positive before PlayTrapDoor at the end, because that method keeps the
        // speed and time it finds. If the character has no IStoryNpc, npcsHead becomes null and
        // the remaining steps still run.
        if (TrapDoor is { } trap) trap.Speed = TrapDoorSpeed;
        Blade?.SetBool("Cut", true);
        var character = npc.GetComponent<IStoryNpc>();
        character?.makeThisDie();
        if (GameObject.Find(GallowsName)?.GetComponent<IDeadGallows>() is { } gallows)
        {
            gallows.npcsHead = character?.getNeckForDragging();
            gallows.isHolding = true;
            gallows.playClipCarotine();
        }
        PlayTrapDoor();
    }

    private static Animator? Blade => GameObject.Find("bigCuttter")?.GetComponent<Animator>();

    private static AnimationState? TrapDoor => GameObject.Find("TrapDoor")?.GetComponent<Animation>()?["Take 001"];

    // Playing from here, not from the clip's end.
    private static void PlayTrapDoor()
    {
        var animation = GameObject.Find("TrapDoor")?.GetComponent<Animation>();
        var clip = animation?["Take 001"];
        if (animation is null || clip is null) return;
        // The time is saved and written back around Play, so starting the animation does not move
        // the clip away from where the caller left it.
        float time = clip.Time;
        animation.Play(clip.Name);
        clip.Time = time;
    }

    private static void Place(GameObject npc, Vector3 position, Quaternion rotation)
    {
        // The agent goes off before the move, since an enabled one controls the position itself
        // and could pull the character off the spot. Clearing the follower's target keeps it from
        // walking after someone again.
        if (npc.GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
        npc.Transform.SetPositionAndRotation(position, rotation);
        if (npc.GetComponent<INpcFollower>() is { } follower) follower.target = null;
    }

    /// <summary>It will never talk or bark again.</summary>
    private static void Silence(GameObject npc)
    {
        Destroy(npc.GetComponent<ConversationTrigger>());
        Destroy(npc.GetComponent<IdleBark>());
        Destroy(npc.GetComponent<TriggerBarking>());
    }

    private static Quaternion Euler(float x, float y, float z) => Platform.Objects.MathUtil.Euler(x, y, z);
}
