using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

/// <summary>
/// A story character's body model at creation: its own outfit by name, or a copy of what the
/// heroine wears; the character's animator takes the new model's skeleton after a short wait.
/// </summary>
public static class NpcDressing
{
    public const string BlackHair = "customizeable_hair_color_black";

    private static GameObject? Heroine => GameObject.Find(StoryObjects.Player);

    // The heroine's asset lookup; scenes that keep it on its own object are served from there.
    private static ResourceContainer? Lookup => Heroine?.GetComponent<ResourceContainer>() ?? ResourceContainer.Instance;

    /// <summary>A new body model of a uniform key at the origin, or null when the lookup cannot give one.</summary>
    public static GameObject? UniformFromPlayer(string key)
    {
        if (Heroine is null || Lookup?.magicResource(NpcOutfits.Known(key)) is not { } template) return null;
        return EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>A copy of the heroine's current body-model template, or null without one.</summary>
    public static GameObject? HeroineModel()
    {
        var template = Heroine?.GetComponent<DarkMagicAvatar>()?.getNewUniformText();
        return template is null || !template ? null : EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
    }

    public static Texture2D? BlackHairTexture() => Heroine is null ? null : Lookup?.magicResourceTexture(BlackHair);

    /// <summary>Puts a model on a character as its last child, at its feet.</summary>
    public static void PutOn(GameObject npc, GameObject model)
    {
        model.Transform.SetParent(npc.Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.SetActive(true);
    }

    /// <summary>After the wait the character's animator drives the new model's bones.</summary>
    public static IEnumerator SwapAvatar(GameObject npc, GameObject? model, float wait)
    {
        yield return new WaitForSeconds(wait);
        if (model is null || !model || npc.Transform.ChildCount == 0) yield break;
        model.SetActive(false);
        var source = npc.Transform.GetChild(npc.Transform.ChildCount - 1).GetComponent<Animator>();
        if (npc.GetComponent<Animator>() is { } animator)
        {
            // A model without an animator of its own is still found afresh by bone name.
            if (source is not null) animator.Avatar = source.Avatar;
            else animator.Rebind();
            animator.Enabled = true;
        }
        model.SetActive(true);
    }

    public static IEnumerator Activate(GameObject? model, float wait)
    {
        yield return new WaitForSeconds(wait);
        if (model is not null && model) model.SetActive(true);
    }
}
