/*
 * Runs a monologue by enabling the ConversationTrigger on the same object. A static flag, true
 * while the monologue is still to come, gates the entry and is shared by all volumes of this type.
 */
using Endurra.Game.Core;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>Starts the heroine's monologue on her first entry after the story counters started.</summary>
public class TriggerStartMonologue : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != StoryObjects.Player || !AllStaticMemberVariableStorymode.MonologueFirsTimeNOTRunGuillotine) return;
        // Cleared even when no ConversationTrigger is found, so the chance is used up either way.
        AllStaticMemberVariableStorymode.MonologueFirsTimeNOTRunGuillotine = false;
        StoryObjects.Handler?.setCorectUISystem(StoryObjects.InformationItemTag);
        if (GetComponent<ConversationTrigger>() is { } trigger) trigger.Enabled = true;
    }
}
