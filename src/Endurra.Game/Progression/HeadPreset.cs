/*
 * Puts the head, expected as the second child, into its fixed local pose after a delay, then sets
 * its eye texture and adds a running splatter effect. The work is one routine whose later steps
 * are skipped when something they need is missing.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Progression;

/// <summary>A separate head model: its placement on the body and its eye texture; the heroine marks it while she carries it.</summary>
public class HeadPreset : Component
{
    public Avatar? at;
    public string LAST_ACTIVE_SCENE = "";
    public bool isHeadFollowing;
    public Texture2D? transparent;

    private static readonly string[] DefaultModels = ["SAILOR_WINTER_DEFAULT", "SAILOR_SUMMER_DEFAULT", "BLAZER_WINTER_DEFAULT", "BLAZER_SUMMER_DEFAULT"];

    public void updateEyeColor(Texture2D texture)
    {
    }

    public IEnumerator WaitForCorrectPositionAndRotation(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (Transform.ChildCount < 2) yield break;
        var head = Transform.GetChild(1);
        head.LocalRotation = Quaternion.Identity;
        head.LocalPosition = new Vector3(0f, 3.618f, 0f);
        // Only the four default uniform types get the eye texture, and it goes into the second
        // material, hence the length check.
        if (DefaultModels.Contains(AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE) && GetComponentInChildren<MeshRenderer>() is { } renderer
            && renderer.SharedMaterials.Length > 1)
            renderer.SharedMaterials[1].MainTexture = AllStaticMemberVariable.curEyeTextureForHead;
        // Without this scene object the routine ends here, with the head already placed.
        if (GameObject.Find("MySplatterNoDrops") is not { } splatter) yield break;
        var copy = Instantiate(splatter, Transform.GetChild(0).Position, Quaternion.Identity);
        if (copy.GetComponent<ParticleEmitter>() is { } particles) particles.EmissionEnabled = true;
        // Parenting without keeping the world pose, then setting the local one, decides where the
        // copy ends up; the position given to Instantiate does not last.
        copy.Transform.SetParent(Transform, false);
        copy.Transform.LocalPosition = new Vector3(0f, 3.12f, 0f);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }
}
