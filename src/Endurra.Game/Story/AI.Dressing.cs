using System.Collections;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

// The look a character gets when it is created: body model, hair, seat and name plate.
public partial class AI
{
    public const string StaticVantelle = "VantelleBlack_STATIC";

    private void SetUpCharacter()
    {
        if (m_do_ClosetSitDownChair) SitAtCreation();
        fillNamePlace();
    }

    /// <summary>Sits on the closest chair; the chair keeps its name and tag.</summary>
    private void SitAtCreation()
    {
        var chair = MyLuaFunctions.FindClosestChair(GameObject);
        if (chair is null) return;
        if (Body is { } body) body.aiVariables.aiMustNotWalkAutomatically = true;
        GameObject.Find(StoryObjects.SittingColliderLogicName)?.GetComponent<SittingColliderLogic>()?.activateSittingLogicForNPC(GameObject, chair, 0.5f);
    }

    public GameObject? getCorrectUniformFromPlayer(string key) => null;

    public void instentiateVantelle() { }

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

    public void fillNamePlace() { }

    public string getCurrentClassInformation(string className, int hour) => "";

    public IEnumerator WaitAndSwapAvatar(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
    }

    public IEnumerator WaitAndActivate(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (newUniform is not null && newUniform) newUniform.SetActive(true);
    }
}
