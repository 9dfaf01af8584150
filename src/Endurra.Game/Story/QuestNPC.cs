/*
 * Places the character named "Unknown Girl" each time her object is enabled, choosing from the
 * story variable DuradIsDead and the state of the HelpQuest quest. With DuradIsDead set she is
 * switched off; before or during the quest she is cuffed and held at the waypoint by a repeating
 * routine; after success she is moved there once. Both placements switch off her navigation agent.
 */
using System.Collections;
using Endurra.Game.Player;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging;
using Endurra.Platform.Navigation;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>Places the chained "Unknown Girl" by the story state when she is enabled.</summary>
public class QuestNPC : Component
{
    public const string GirlName = "Unknown Girl";
    public const string WaypointName = "WaypointQuestHandcuffedDurad";
    public const string HelpQuest = "Help Durad Veva";
    public const float HoldSeconds = 4f;

    protected override void OnEnable()
    {
        if (Name != GirlName) return;
        var lua = ConversationSystem.Current.Lua;
        var npc = GetComponent<IStoryNpc>();
        // Tested ahead of the quest state, so a dead Durad removes her even when the quest has
        // succeeded.
        if (lua.GetVariable("DuradIsDead"))
        {
            if (npc is not null) npc.LAST_ACTIVE_SCENE = "NO_SCENE";
            GameObject.SetActive(false);
            return;
        }
        var state = lua.GetQuestState(HelpQuest);
        // A quest the quest manager has not written yet has not been given either.
        if (state is "" or QuestManager.Unassigned or QuestManager.Active)
        {
            AgentOff();
            var body = GetComponent<ThirdPersonCharacter>();
            body?.handcuffVantelleBaldy(true);
            if (body is not null) body.aiVariables.isNormal = false;
            npc?.showHandcuffs();
            npc?.makeHandcuffsTighter();
            // The routine, not this method, does the moving: the first placement comes 0.2 seconds
            // after enabling.
            StartRoutine(AdjustPostion(0.2f));
        }
        if (state == QuestManager.Success && GameObject.Find(WaypointName) is { } waypoint)
        {
            Transform.SetPositionAndRotation(waypoint.Transform.Position, waypoint.Transform.Rotation);
            npc?.hideNeckCuffs();
            AgentOff();
        }
    }

    public IEnumerator AdjustPostion(float waitTime)
    {
        while (true)
        {
            yield return new WaitForSeconds(waitTime);
            var waypoint = GameObject.Find(WaypointName);
            // Both conditions are read again on each pass, so the hold ends at the first pass that
            // finds the waypoint gone or the variable set.
            if (waypoint is null || ConversationSystem.Current.Lua.GetVariable("MirevaGetsHandcuffed")) yield break;
            Log.Debug("MEW 2");
            Transform.SetPositionAndRotation(waypoint.Transform.Position, waypoint.Transform.Rotation);
            AgentOff();
            // Only the first wait uses the argument; passes then come at 0.2, 4.2, 8.2 seconds and
            // so on.
            waitTime = HoldSeconds;
        }
    }

    private void AgentOff()
    {
        if (GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
    }
}
