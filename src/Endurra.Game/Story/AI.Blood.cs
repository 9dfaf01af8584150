/*
 * Shows the effects of a hit on a story character: a bloody costume, splatter, sound, a push and a
 * floating score. Splatter, push and score act at each PelvisRoot found below the character and do
 * nothing when there is none. Templates and textures are taken from scene objects looked up by
 * name during the call, and a missing one skips the effect. SetSlot is the shared way to change a
 * material, used here and when the character is dressed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Audio;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;
using Endurra.Platform.Time;

namespace Endurra.Game.Story;

public partial class AI
{
    /// <summary>Blood on the costume; teachers stay clean, custom costumes too.</summary>
    public void makeThisBloody()
    {
        if (isNPCTeacher) return;
        // The texture comes from the set loaded for the heroine's avatar, not from anything this
        // character holds.
        var bloody = GameObject.Find(StoryObjects.Player)?.GetComponent<DarkMagicAvatar>()?.myTextureLoaded.textureBloody;
        if (bloody is not null)
        {
            Log.Info("###### NEW UNIFORM ######: " + AllStaticMemberVariable.PLAYERS_UNIFORM_TYPE);
            SetSlot(getThisMeshChar(), "COSTUME", bloody);
            return;
        }
        if (GameObject.Find(StoryObjects.SaveGameName)?.GetComponent<Seams.ICustomUniform>()?.getCustomUniformTexture() is not null) return;
        Log.Warning("Texture is Empty - RETURN - Do Old LOGIC");
        var stock = GameObject.Find(Avatar.ObjectName)?.GetComponent<Avatar>()?.texturesUniformsBloody.tmpBloody_Level3;
        if (stock is not null) SetSlot(getThisMeshChar(), "COSTUME", stock);
    }

    public void aiMakeSplatterHere(float waitTime) => StartRoutine(CaroutineaiMakeSplatterHere(waitTime));

    public IEnumerator CaroutineaiMakeSplatterHere(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        // Looked up only after the wait, so the options object has to exist when the splatter
        // falls, not when it is requested.
        var template = GameObject.Find(UIOptions.ObjectName)?.GetComponent<UIOptions>()?.mySplatterWithGroundCollider;
        if (template is null || !template) yield break;
        foreach (var pelvis in NpcTree.Named(Transform, "PelvisRoot").ToList())
        {
            var splatter = Instantiate(template, pelvis.Position, Quaternion.Identity);
            foreach (var particles in splatter.GetComponentsInChildren<ParticleEmitter>(true)) particles.EmissionEnabled = true;
        }
    }

    public void squirtSound()
    {
        // All three plays start in the same call with no wait between them, so the clips overlap.
        for (int i = 0; i < 3; i++) AudioSource.PlayClipAtPoint(bloodSqirt, Transform.Position);
    }

    /// <summary>Pushes every pelvis body along the source's forward direction.</summary>
    public void addHereForce(GameObject source, float myForce)
    {
        foreach (var pelvis in NpcTree.Named(Transform, "PelvisRoot"))
            pelvis.GetComponent<Rigidbody>()?.AddForce(source.Transform.Forward * myForce);
    }

    /// <summary>A floating score at the pelvis, turned like the scene's pivot.</summary>
    public void instantiatePrefabText(float value)
    {
        // Drawn once before the loop, so the scores of one call share the same offset of up to
        // half a unit each way.
        float x = GameRandom.Range(-0.5f, 0.5f);
        float y = GameRandom.Range(-0.5f, 0.5f);
        var template = GameObject.Find("PrefabScore");
        if (template is null) return;
        var turn = GameObject.Find("GameObjectPivot")?.Transform.Rotation ?? Quaternion.Identity;
        foreach (var pelvis in NpcTree.Named(Transform, "PelvisRoot").ToList())
        {
            var score = Instantiate(template, pelvis.Position + new Vector3(x, y, 0f), turn);
            // The cast cuts the fraction towards zero: 12.9 shows as 12.
            if (score.GetComponentInChildren<TextMesh>() is { } text) text.Text = ((int)value).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Puts a texture on the material that serves the slot; a missing mesh or material changes nothing.</summary>
    internal static void SetSlot(GameObject? mesh, string slot, Texture2D? texture)
    {
        if (texture is null || mesh is null) return;
        // The plain mesh renderer is asked only when there is no skinned material list at all; an
        // empty skinned list ends the method below.
        IReadOnlyList<Material>? materials = mesh.GetComponent<SkinnedMeshRenderer>()?.Materials ?? mesh.GetComponent<MeshRenderer>()?.Materials;
        if (materials is null || materials.Count == 0) return;
        materials[Avatar.gimmeCorrectOrderFor(materials, slot)].MainTexture = texture;
    }
}
