/*
 * Makes the character in the current conversation follow the heroine, stop, sit down, or be
 * restrained and released, and answers whether a chair is near. The parameterless methods find
 * that character through getCurrentNPCTalkingToPlayer and pass it to the Logic method, which takes
 * any character; with nobody in conversation they change nothing. State lives in the character's
 * flags, its NavMeshAgent and its follower target, which have to change together. A taken chair is
 * marked by its tag and name alone, so sitting down and following again undo each other through
 * those two values.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

public partial class MyLuaFunctions
{
    public const float FollowStoppingDistance = 1.5f;
    public const float StandingSpeed = 0.4f;
    /// <summary>
    /// Compared with a squared distance, so the reach is about 3.16 units: a chair 3 away gives 9
    /// and passes, one 4 away gives 16 and fails.
    /// </summary>
    public const float ChairReachSquared = 10f;

    public void AIShouldFollowPlayer()
    {
        if (getCurrentNPCTalkingToPlayer() is { } npc) AIShouldFollowPlayerLogic(npc);
    }

    public void AIShouldStopFollowPlayer(string objectName)
    {
        if (GameObject.Find(objectName) is { } npc) AIShouldStopFollowPlayerLogic(npc);
    }

    /// <summary>
    /// Unlike AIShouldStopFollowPlayerLogic, this sets the agent to StandingSpeed whether or not
    /// the character is arrested.
    /// </summary>
    public void AIShouldStopFollowPlayerDynamic()
    {
        var npc = getCurrentNPCTalkingToPlayer();
        if (npc is null) return;
        if (Flags(npc) is { } flags) flags.isFollwoing = false;
        if (npc.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Enabled = false;
            agent.Speed = StandingSpeed;
        }
        if (npc.GetComponent<INpcFollower>() is { } follower) follower.target = null;
    }

    public void AIShouldGetHandcuffedByPlayer()
    {
        if (getCurrentNPCTalkingToPlayer() is { } npc) AIShouldGetHandcuffedByPlayerLogic(npc, true);
    }

    /// <summary>
    /// The result is false even when the restraint was applied, so it says nothing about success;
    /// CanAIGetLegcuffedByPlayer is the check to make beforehand.
    /// </summary>
    public bool AIGetLegcuffedByPlayer()
    {
        if (getCurrentNPCTalkingToPlayer() is { } npc) AIGetLegcuffedByPlayerLogic(npc);
        return false;
    }

    public bool CanAIGetLegcuffedByPlayer() => Flags(getCurrentNPCTalkingToPlayer())?.sitPoseTiedUpOnChair ?? false;

    public bool IsNextChairCloseEnough() => getCurrentNPCTalkingToPlayer() is { } npc && IsNextChairCloseEnoughLogic(npc);

    public void AIShouldSitDown()
    {
        if (getCurrentNPCTalkingToPlayer() is { } npc) AIShouldSitDownLogic(npc);
    }

    public void AIShouldGetReleasedByPlayer()
    {
        if (getCurrentNPCTalkingToPlayer() is { } npc) AIShouldGetReleasedByPlayerLogic(npc);
    }

    /// <summary>
    /// A character with sitPoseTiedUpOnChairLegSpread set is left wholly unchanged;
    /// AIShouldGetReleasedByPlayerLogic clears that flag and so makes following possible again.
    /// </summary>
    public void AIShouldFollowPlayerLogic(GameObject npc)
    {
        var body = npc.GetComponent<ThirdPersonCharacter>();
        if (body is null || body.aiVariables.sitPoseTiedUpOnChairLegSpread) return;
        var flags = body.aiVariables;
        flags.isFollwoing = true;
        flags.aiMustNotWalkAutomatically = true;
        // The sitting flags must be cleared here, because AIShouldSitDownLogic refuses a character
        // that still has one of them set.
        body.m_SitPose1 = body.m_SitPose2 = body.m_SitPose3 = false;
        flags.sitPoseTiedUpOnChair = false;
        if (npc.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Enabled = true;
            agent.Speed = flags.isArrested ? AllStaticMemberVariable.STATIC_SPEED_AI_NORMAL_WALKING_HANDCUFFED : AllStaticMemberVariable.STATIC_SPEED_AI_IS_FOLLOWING;
            agent.StoppingDistance = FollowStoppingDistance;
        }
        // Gives back the chair that untagChair claimed under this character's name. With the tag
        // restored, FindClosestChair can offer it again; its name becomes plain "chair", whatever
        // it was before.
        if (GameObject.Find("untagged" + npc.Name) is { } chair)
        {
            chair.Tag = StoryObjects.ChairTag;
            chair.Name = "chair";
        }
        if (npc.GetComponent<INpcFollower>() is { } follower) follower.target = GameObject.Find(StoryObjects.Player)?.Transform;
    }

    public void AIShouldStopFollowPlayerLogic(GameObject npc)
    {
        var flags = Flags(npc);
        if (flags is not null) flags.isFollwoing = false;
        if (npc.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Enabled = false;
            // The agent is off by now, so this speed only matters once something enables it again.
            agent.Speed = flags?.isArrested == true ? AllStaticMemberVariable.STATIC_SPEED_AI_NORMAL_WALKING_HANDCUFFED : AllStaticMemberVariable.STATIC_SPEED_AI_NORMAL_WALKING;
        }
        if (npc.GetComponent<INpcFollower>() is { } follower) follower.target = null;
    }

    /// <summary>
    /// With THIS_IS_FROM_DIALOGUE true, the follower is looked up again as the character in
    /// conversation, so npc should be that same character; with false, npc itself follows.
    /// </summary>
    public void AIShouldGetHandcuffedByPlayerLogic(GameObject npc, bool THIS_IS_FROM_DIALOGUE)
    {
        StoryObjects.Sounds?.playAudioHandcuffs();
        if (Flags(npc) is { } flags)
        {
            // Has to be set before the follow call below, which reads isArrested to choose the
            // handcuffed walking speed.
            flags.isArrested = true;
            flags.isNormal = false;
        }
        npc.GetComponent<IStoryNpc>()?.showHandcuffs();
        if (THIS_IS_FROM_DIALOGUE) AIShouldFollowPlayer();
        else AIShouldFollowPlayerLogic(npc);
    }

    public void AIGetLegcuffedByPlayerLogic(GameObject npc)
    {
        StoryObjects.Sounds?.playAudioDuctTape();
        if (Flags(npc) is { } flags) flags.sitPoseTiedUpOnChairLegSpread = true;
        npc.GetComponent<IStoryNpc>()?.showHDuckTape();
    }

    /// <summary>
    /// Clears the restraint flags and hides both visuals, but leaves sitPoseTiedUpOnChair, the
    /// chair and the agent's speed as they are.
    /// </summary>
    public void AIShouldGetReleasedByPlayerLogic(GameObject npc)
    {
        if (Flags(npc) is { } flags)
        {
            flags.isArrested = false;
            flags.isNormal = true;
            flags.sitPoseTiedUpOnChairLegSpread = false;
        }
        var restraints = npc.GetComponent<IStoryNpc>();
        restraints?.hideHandcuffs();
        restraints?.hideDuckTape();
    }

    public void AIShouldSitDownLogic(GameObject npc)
    {
        var body = npc.GetComponent<ThirdPersonCharacter>();
        if (body is null) return;
        var flags = body.aiVariables;
        // Already seated characters stop here, so they cannot claim a second chair while the first
        // still carries their name.
        if (body.m_SitPose1 || body.m_SitPose2 || body.m_SitPose3 || flags.sitPoseTiedUpOnChair || flags.sitPoseTiedUpOnChairLegSpread) return;
        // Following ends before the chair search, so a character that finds no chair has still
        // stopped. The call goes by name and acts on whichever object GameObject.Find returns for
        // it.
        AIShouldStopFollowPlayer(npc.Name);
        var chair = FindClosestChair(npc);
        if (chair is null) return; // nowhere to sit: the character just stays where it stopped
        flags.aiMustNotWalkAutomatically = true;
        GameObject.Find(StoryObjects.SittingColliderLogicName)?.GetComponent<ISeatLogic>()?.activateSittingLogicForNPC(npc, chair.Transform);
        // Claims the chair once the seat logic has been given its transform; from here on,
        // searches by chair tag pass it over.
        untagChair(chair, npc.Name);
    }

    /// <summary>
    /// Without a tagged chair the distance is positive infinity, so the answer is false.
    /// </summary>
    public bool IsNextChairCloseEnoughLogic(GameObject npc)
    {
        float squared = getDistanceToNextChair(npc);
        Platform.Logging.Log.Info(squared.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return squared <= ChairReachSquared;
    }

    /// <summary>
    /// Only free chairs carry the tag, so taken ones are not considered. At equal distance the
    /// first one found wins, and without any chair the result is null.
    /// </summary>
    public static GameObject? FindClosestChair(GameObject character)
    {
        GameObject? best = null;
        float bestSquared = float.PositiveInfinity;
        foreach (var chair in GameObject.FindGameObjectsWithTag(StoryObjects.ChairTag))
        {
            float squared = Vector3.DistanceSquared(chair.Transform.Position, character.Transform.Position);
            if (squared < bestSquared)
            {
                best = chair;
                bestSquared = squared;
            }
        }
        return best;
    }

    /// <summary>
    /// The new name records who sits here: for "Deza Zad" it becomes "untaggedDeza Zad", the exact
    /// string AIShouldFollowPlayerLogic searches for. Change both places together.
    /// </summary>
    public static void untagChair(GameObject chair, string characterName)
    {
        chair.Tag = GameObject.Untagged;
        chair.Name = "untagged" + characterName;
    }

    /// <summary>
    /// Returns the squared distance, as do the two methods below, so compare it with a squared
    /// limit.
    /// </summary>
    public static float getDistanceToNextChair(GameObject character) => SquaredToNearest(character, StoryObjects.ChairTag);

    public static float getDistanceToNextGuillotine(GameObject character) => SquaredToNearest(character, "Guillotine");

    /// <summary>
    /// Found by name rather than by tag, so one object is measured instead of the nearest of
    /// several.
    /// </summary>
    public static float getDistanceToNextGallowsDeathRope(GameObject character) =>
        GameObject.Find(GallowsName) is { } gallows
            ? Vector3.DistanceSquared(gallows.Transform.Position, character.Transform.Position)
            : float.PositiveInfinity;

    /// <summary>
    /// Starting from infinity means that no tagged object reads as out of reach for a "close
    /// enough" comparison.
    /// </summary>
    private static float SquaredToNearest(GameObject character, string tag)
    {
        float best = float.PositiveInfinity;
        foreach (var o in GameObject.FindGameObjectsWithTag(tag))
            best = MathF.Min(best, Vector3.DistanceSquared(o.Transform.Position, character.Transform.Position));
        return best;
    }
}
