using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

// The look a character gets when it is created: body model, hair, seat and name plate.
public partial class AI
{
    public const string StaticVantelle = NpcOutfits.StaticVantelle;

    private void SetUpCharacter()
    {
        if (Name != StaticVantelle) Dress();
        var mesh = getThisMeshChar();
        changeOutfitFull_RIGHT_ORDER(mesh, NpcDressing.BlackHairTexture(), null, null, null);
        if (m_do_ClosetSitDownChair) SitAtCreation();
        fillNamePlace();
    }

    private void Dress()
    {
        if (NpcOutfits.For(Name) is { } outfit)
        {
            newUniform = getCorrectUniformFromPlayer(outfit.Uniform);
            if (newUniform is null) return;
            NpcDressing.PutOn(GameObject, newUniform);
            StartRoutine(WaitAndSwapAvatar(outfit.Wait));
            return;
        }
        instentiateVantelle();
    }

    /// <summary>Sits on the closest chair; the chair keeps its name and tag.</summary>
    private void SitAtCreation()
    {
        var chair = MyLuaFunctions.FindClosestChair(GameObject);
        if (chair is null) return;
        if (Body is { } body) body.aiVariables.aiMustNotWalkAutomatically = true;
        GameObject.Find(StoryObjects.SittingColliderLogicName)?.GetComponent<SittingColliderLogic>()?.activateSittingLogicForNPC(GameObject, chair, 0.5f);
    }

    /// <summary>A new body model of the key (unknown keys wear the blazer) at the origin.</summary>
    public GameObject? getCorrectUniformFromPlayer(string key) => NpcDressing.UniformFromPlayer(key);

    /// <summary>A copy of the body model the heroine wears now; later changes of hers leave it as it is.</summary>
    public void instentiateVantelle()
    {
        if (NpcDressing.HeroineModel() is not { } model) return;
        newUniform = model;
        NpcDressing.PutOn(GameObject, model);
        StartRoutine(WaitAndActivate(NpcOutfits.ShortWait));
    }

    /// <summary>The body model's mesh object: last child, its first child's first child.</summary>
    public GameObject? getThisMeshChar()
    {
        if (Transform.ChildCount == 0) return null;
        var model = Transform.GetChild(Transform.ChildCount - 1);
        if (model.ChildCount == 0 || model.GetChild(0).ChildCount == 0) return null;
        return model.GetChild(0).GetChild(0).GameObject;
    }

    public void changeOutfitFull_RIGHT_ORDER(GameObject? mesh, Texture2D? hair, Texture2D? eye, Texture2D? panties, Texture2D? uniform)
    {
        SetSlot(mesh, "HAIR", hair);
        SetSlot(mesh, "FACE", eye);
        SetSlot(mesh, "SKIN", panties);
        SetSlot(mesh, "COSTUME", uniform);
    }

    /// <summary>Name, timetable, temperature and period on the plate (child 2).</summary>
    public void fillNamePlace() => NamePlate.Fill(GameObject, scouterInformation);

    /// <summary>The subject of a class in an hour from 1 to 4; empty for anything else.</summary>
    public string getCurrentClassInformation(string className, int hour) => ClassTimetable.Subject(className, hour);

    /// <summary>The named character's own model takes over its animator.</summary>
    public IEnumerator WaitAndSwapAvatar(float waitTime) => NpcDressing.SwapAvatar(GameObject, newUniform, waitTime);

    public IEnumerator WaitAndActivate(float waitTime) => NpcDressing.Activate(newUniform, waitTime);
}
