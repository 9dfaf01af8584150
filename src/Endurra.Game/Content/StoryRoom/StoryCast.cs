using Endurra.Game.Core;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>The conversations each story character and volume opens, and their bark sets.</summary>
public static class StoryCast
{
    public const string Monologue = "Mireva/Monologue";
    public const string Investigate = "Investigate/ParcelNote";

    /// <summary>The conversation of a named character.</summary>
    public static string ConversationOf(string character) => "Talk/" + character;

    public static string BarksOf(string character) => "Barks/" + character;

    /// <summary>The character's name to the talk system, its conversation and its barks, both off until something turns them on.</summary>
    public static void Voice(GameObject npc, string character)
    {
        npc.AddComponent<ConversationActor>().ActorName = character;
        SceneObjects.Wired<ConversationTrigger>(npc, t =>
        {
            t.Conversation = ConversationOf(character);
            t.Enabled = false;
        });
        SceneObjects.Wired<IdleBark>(npc, b =>
        {
            b.Conversation = BarksOf(character);
            b.Enabled = false;
        });
    }
}
