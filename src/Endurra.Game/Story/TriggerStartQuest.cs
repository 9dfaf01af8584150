/*
 * Serves several kinds of quest volume with one component: the volume's own name and the name of
 * whoever enters choose the branch. Sounds, quest state and conversation display are reached
 * through StoryObjects, and a missing one is skipped while the rest of the branch still runs. All
 * branches but the "KeyItem_QuestStarterDurad" one destroy the volume.
 */
using Endurra.Game.Core;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>Quest volumes: the cat quest, the chained girl's heartbeat and the teacher's reaction, by the volume's name.</summary>
public class TriggerStartQuest : Component
{
    public const string CatQuest = "Catch all pussycats!";
    public const string SeenVariable = "MirevaHasSeenBadlyHandcuffedPerson";

    /// <summary>
    /// Filled from outside this class; empty slots are allowed and skipped when the quest starts.
    /// </summary>
    public GameObject? cat1, cat2, cat3, cat4, cat5, cat6, cat7;

    protected override void OnTriggerEnter(Collider other)
    {
        string who = other.GameObject.Name;
        bool heroine = who == StoryObjects.Player;
        if (heroine && Name == "KeyItem_ClowderQuest") StartCatQuest();
        if (heroine && Name == "KeyItem_QuestStarterDurad")
        {
            StoryObjects.Sounds?.playHeartBeat();
            StoryObjects.Quests?.setVariableQuest(SeenVariable, true);
            Log.Debug("MirevaHasSeenBadlyHandcuffedPerson true");
        }
        // Same effect as the branch above, but this volume goes after one use, while the other
        // plays the heartbeat again on each entry.
        if (heroine && Name == "KeyItem_HeartBeatSound")
        {
            StoryObjects.Sounds?.playHeartBeat();
            StoryObjects.Quests?.setVariableQuest(SeenVariable, true);
            Destroy(GameObject);
        }
        if (who == "Deza Zad" && Name == "KeyItem_DezaJin_Must_See_This")
        {
            // The conversation sits on the parent, so it outlives the destruction of this volume
            // below.
            if (Transform.Parent?.GetComponent<ConversationTrigger>() is { } trigger) trigger.Enabled = true;
            StoryObjects.Handler?.setCorectUISystem(StoryObjects.InformationItemTag);
            Destroy(GameObject);
        }
    }

    private void StartCatQuest()
    {
        StoryObjects.Sounds?.playAudioSucess();
        StoryObjects.Quests?.setQuestSate(CatQuest, QuestManager.Active);
        StoryObjects.Runtime.ShowAlert("Quest 'Catch all pussycats!' has started", DialogueReader.AlertSeconds);
        foreach (var cat in new[] { cat1, cat2, cat3, cat4, cat5, cat6, cat7 })
        {
            if (cat is null) continue;
            // The agent is enabled before doOnce asks the follower to pick its walking target on
            // its next update.
            if (cat.GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = true;
            if (cat.GetComponent<INpcFollower>() is { } follower) follower.doOnce = true;
        }
        // Entering again after cats were caught starts the count over, as it always has.
        AllStaticMemberVariableStorymode.totalCaughtCats = 0;
        Destroy(GameObject);
    }
}
