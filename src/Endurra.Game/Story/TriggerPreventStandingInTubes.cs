/*
 * Keeps one static flag true from the heroine's entry into a tube volume until her exit, for the
 * code that decides whether she may stand up.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;

namespace Endurra.Game.Story;

/// <summary>Inside the crawl tubes the heroine may not stand up.</summary>
public class TriggerPreventStandingInTubes : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == StoryObjects.Player) AllStaticMemberVariable.preventToStayUpFromCrawling = true;
    }

    /// <summary>
    /// The same name test guards the exit, so another body leaving does not clear the flag.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name == StoryObjects.Player) AllStaticMemberVariable.preventToStayUpFromCrawling = false;
    }
}
