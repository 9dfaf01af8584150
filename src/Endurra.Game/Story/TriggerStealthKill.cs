/*
 * Turns the heroine's presence in a volume on a character into a kill target for the HUD. Entry
 * climbs from the volume to the character, stores it in UIOptions.npcToKillStealth and tints the
 * attack buttons red. Exit clears the target and tints them green, unless she has died.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Player.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Story;

/// <summary>Arms the kill button while the heroine stands behind a living character.</summary>
public class TriggerStealthKill : Component
{
    /// <summary>
    /// Tied to the depth of the character's hierarchy: the ancestor reached must be the object that
    /// carries AI, or entry does nothing.
    /// </summary>
    public const int NpcLevelsUp = 6;

    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != StoryObjects.Player) return;
        var npc = NpcTree.Ancestor(Transform, NpcLevelsUp)?.GameObject;
        // The pattern fails for a missing AI as well as for a dead one, so both end here.
        if (npc is null || npc.GetComponent<AI>() is not { iAmDead: false }) return;
        AllStaticMemberVariable.meStealthDone = true;
        if (Hud is { } hud) hud.npcToKillStealth = npc;
        Tint(Red);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name != StoryObjects.Player) return;
        // After her death the buttons stay as they were.
        if (other.GameObject.GetComponent<ThirdPersonCharacter>() is { m_Die: true }) return;
        // Reached only while she lives; the return above keeps the stored target as well as the
        // colour.
        Tint(Green);
        if (Hud is { } hud) hud.npcToKillStealth = null;
    }

    private static UIOptions? Hud => GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>();

    /// <summary>
    /// The buttons have two owners, the story save's kill button and the WeaponCarryManager; each
    /// is looked up separately, so one is tinted even if the other is absent.
    /// </summary>
    private static void Tint(Color color)
    {
        var story = GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<IStorySaveGame>();
        if (story?.buttonKillCoolDown?.GetComponent<Image>() is { } button) button.Color = color;
        GameObject.Find(OptionsMenuManager.WeaponCarryManagerName)?.GetComponent<WeaponCarryManager>()?.tintAttackButtons(color);
    }
}
