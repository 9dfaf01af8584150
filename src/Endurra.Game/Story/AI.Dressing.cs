/*
 * Builds the look of a new character in a fixed order: body model, hair, seat, name plate.
 * SetUpCharacter drives it; Dress gives a character listed in OutfitOf its own model and everybody
 * else a copy of the heroine's. The model is kept in newUniform, which the delayed routines read
 * again after their wait. Much depends on child positions: the body model must be the last child
 * and the plate child 2, so adding or reordering children can send textures and text to the wrong
 * object.
 */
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
    /// <summary>
    /// The character that is neither dressed nor given a name plate.
    /// </summary>
    public const string StaticVantelle = "VantelleBlack_STATIC";
    public const string DefaultUniform = "BLAZER_SUMMER_DEFAULT";
    public const string BlackHair = "customizeable_hair_color_black";
    /// <summary>
    /// Seconds before a new model is activated again; OutfitOf picks this or LongWait for each
    /// named character.
    /// </summary>
    public const float ShortWait = 0.05f;
    public const float LongWait = 0.15f;

    /// <summary>
    /// The keys getCorrectUniformFromPlayer accepts. Every key OutfitOf returns is listed; one
    /// added there but not here would quietly become the default blazer.
    /// </summary>
    public static readonly string[] KnownUniforms =
    {
        "SWIMSUIT_SAILOR", "SAILOR_SUMMER_TIGHTS", "BLAZER_WINTER_HOLD_UP_STOCKING", "TEACHER_4", "SAILOR_SUMMER_HOLD_UP_STOCKING",
        "SAILOR_WINTER_HOLD_UP_STOCKING", "BLAZER_WINTER_TIGHTS", "TEACHER_2", "PAJAMAS", "BLAZER_SUMMER_DEFAULT",
        "SAILOR_WINTER_DEFAULT", "SAILOR_WINTER_TIGHTS", "LEOTARD", "GYM_OUTFIT", "BLAZER_SUMMER_TIGHTS", "TEACHER_1",
        "BLAZER_SUMMER_HOLD_UP_STOCKING", "TEACHER_3", "SWIMSUIT_BLUE", "BLAZER_WINTER_DEFAULT", "SAILOR_SUMMER_DEFAULT",
    };

    /// <summary>The outfit of a named character and the wait before its model is swapped in; none for everybody else.</summary>
    public static (string Key, float Wait)? OutfitOf(string name) => name switch
    {
        "Vadiri Zudirur" => ("SAILOR_SUMMER_HOLD_UP_STOCKING", ShortWait),
        "Durad Veva" or "Unknown Girl" => ("SWIMSUIT_BLUE", LongWait),
        "Vuro Dez" or "Vira Zovod" or "Zeze Zizad" or "Reru Vuvavo" or "Zoza Vor" or "Zod Duvade" or "Zarez Dizuv" => ("GYM_OUTFIT", LongWait),
        "Vod Zivor" or "Vovo Ravuzuv" or "Deza Zad" => ("TEACHER_3", ShortWait),
        "Diru Zizo" => ("TEACHER_4", ShortWait),
        "Dazuroz Zoru" => ("TEACHER_1", ShortWait),
        "Rozeruv Rir" => ("TEACHER_2", ShortWait),
        _ => null,
    };

    /// <summary>
    /// Subjects by class and hour, hours counted from 1. A "-" is an entry of its own and is shown
    /// as it stands, while a pair that is not listed gives an empty text.
    /// </summary>
    private static readonly Dictionary<(string, int), string> Timetable = new()
    {
        [("CLASS-3-1", 1)] = "Mathematics", [("CLASS-3-1", 2)] = "Calligraphy", [("CLASS-3-1", 3)] = "Programming", [("CLASS-3-1", 4)] = "Design",
        [("CLASS-3-2", 1)] = "Chemistry", [("CLASS-3-2", 2)] = "Politics", [("CLASS-3-2", 3)] = "War Tactics", [("CLASS-3-2", 4)] = "-",
        [("CLASS-2-1", 1)] = "English 2", [("CLASS-2-1", 2)] = "Physics", [("CLASS-2-1", 3)] = "Economics", [("CLASS-2-1", 4)] = "-",
        [("CLASS-2-2", 1)] = "Tax & Law", [("CLASS-2-2", 2)] = "Japanese", [("CLASS-2-2", 3)] = "-", [("CLASS-2-2", 4)] = "Priv. Couching",
    };

    private void SetUpCharacter()
    {
        // Dressing comes first because the mesh is read from the last child, which is the model
        // just attached.
        if (Name != StaticVantelle) Dress();
        var mesh = getThisMeshChar();
        // Only the hair is set; the null textures leave face, skin and costume as the model brings
        // them.
        changeOutfitFull_RIGHT_ORDER(mesh, PlayerLookup()?.magicResourceTexture(BlackHair), null, null, null);
        if (m_do_ClosetSitDownChair) SitAtCreation();
        fillNamePlace();
    }

    private void Dress()
    {
        if (OutfitOf(Name) is { } outfit)
        {
            newUniform = getCorrectUniformFromPlayer(outfit.Key);
            // A named character whose model cannot be loaded stays without one; it does not fall
            // back to the heroine's copy.
            if (newUniform is null) return;
            PutOn(newUniform);
            StartRoutine(WaitAndSwapAvatar(outfit.Wait));
            return;
        }
        instentiateVantelle();
    }

    /// <summary>
    /// Attaches the model and then zeroes its local position and rotation, so it stands exactly on
    /// the character wherever it was created.
    /// </summary>
    private void PutOn(GameObject model)
    {
        model.Transform.SetParent(Transform, false);
        model.Transform.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        model.SetActive(true);
    }

    /// <summary>Sits on the closest chair; the chair keeps its name and tag.</summary>
    private void SitAtCreation()
    {
        var chair = MyLuaFunctions.FindClosestChair(GameObject);
        // Without a chair the character is left free to walk, since the flag below is not yet set.
        if (chair is null) return;
        if (Body is { } body) body.aiVariables.aiMustNotWalkAutomatically = true;
        GameObject.Find(StoryObjects.SittingColliderLogicName)?.GetComponent<SittingColliderLogic>()?.activateSittingLogicForNPC(GameObject, chair, 0.5f);
    }

    /// <summary>
    /// Prefers the container on the player object and falls back to the shared instance when the
    /// player or the component is missing.
    /// </summary>
    private static ResourceContainer? PlayerLookup() =>
        GameObject.Find(StoryObjects.Player)?.GetComponent<ResourceContainer>() ?? ResourceContainer.Instance;

    /// <summary>A new body model of the key (unknown keys wear the blazer) at the origin.</summary>
    public GameObject? getCorrectUniformFromPlayer(string key)
    {
        // Replaced before the lookup, so an unknown key yields the blazer; null comes back only
        // when the container or the template is missing.
        if (Array.IndexOf(KnownUniforms, key) < 0) key = DefaultUniform;
        var template = PlayerLookup()?.magicResource(key);
        return template is null ? null : Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }

    /// <summary>A copy of the body model the heroine wears now; later changes of hers leave it as it is.</summary>
    public void instentiateVantelle()
    {
        var switcher = GameObject.Find(StoryObjects.Player)?.GetComponent<DarkMagicAvatar>();
        if (switcher is null) return;
        // Without the template itself, the template of the model she wears.
        var template = switcher.newUniformTest is { } held && held ? held : PlayerLookup()?.magicResource(switcher.GLOBAL_UNIFORM_IDENTIFIER);
        if (template is null) return;
        newUniform = Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        PutOn(newUniform);
        // PutOn has already activated the model; the routine does so once more after the short
        // wait.
        StartRoutine(WaitAndActivate(ShortWait));
    }

    /// <summary>The body model's mesh object: last child, its first child's first child.</summary>
    public GameObject? getThisMeshChar()
    {
        if (Transform.ChildCount == 0) return null;
        var model = Transform.GetChild(Transform.ChildCount - 1);
        // Each level is checked before it is entered. With five children the path is child 4, its
        // child 0, and that one's child 0.
        if (model.ChildCount == 0 || model.GetChild(0).ChildCount == 0) return null;
        return model.GetChild(0).GetChild(0).GameObject;
    }

    /// <summary>
    /// The arguments go to the slots HAIR, FACE, SKIN and COSTUME in this order; a null leaves its
    /// slot unchanged.
    /// </summary>
    public void changeOutfitFull_RIGHT_ORDER(GameObject? mesh, Texture2D? hair, Texture2D? eye, Texture2D? panties, Texture2D? uniform)
    {
        SetSlot(mesh, "HAIR", hair);
        SetSlot(mesh, "FACE", eye);
        SetSlot(mesh, "SKIN", panties);
        SetSlot(mesh, "COSTUME", uniform);
    }

    /// <summary>Name, timetable, temperature and period on the plate (child 2).</summary>
    public void fillNamePlace()
    {
        if (Name is "Vadiri Zudirur" or StaticVantelle) return;
        // The plate is child 2, so fewer than three children means there is none.
        if (Transform.ChildCount < 3) return;
        var plate = Transform.GetChild(2);
        if (plate.GetComponent<TextMesh>() is { } title) title.Text = Name;
        var info = scouterInformation;
        bool unknown = Name == "Unknown Girl";
        // Current and next class are always hours 1 and 2: CLASS-3-2 shows Chemistry and then
        // Politics.
        PlateLine(plate, 0, unknown ? "No Data"
            : "Class\n\u2023 Class Current: " + getCurrentClassInformation(info.class1, 1) + "\n\u2023 Class Next:" + getCurrentClassInformation(info.class1, 2) + "\n");
        PlateLine(plate, 1, unknown ? "No Data" : "\u2023 Body Temp.: " + info.bodyTemp + "°C");
        PlateLine(plate, 2, unknown ? "No Data" : "\u2023 Period: " + info.period);
    }

    /// <summary>
    /// Skips a line the plate has no child or text for, so a shorter plate shows fewer lines.
    /// </summary>
    private static void PlateLine(Transform plate, int index, string text)
    {
        if (index < plate.ChildCount && plate.GetChild(index).GetComponent<TextMesh>() is { } line) line.Text = text;
    }

    /// <summary>The subject of a class in an hour from 1 to 4; empty for anything else.</summary>
    public string getCurrentClassInformation(string className, int hour) =>
        Timetable.TryGetValue((className ?? "", hour), out var subject) ? subject : "";

    /// <summary>The named character's own model takes over its animator.</summary>
    public IEnumerator WaitAndSwapAvatar(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        // The model can be gone by the time the wait ends, so it is checked here and not at the
        // start.
        if (newUniform is null || !newUniform) yield break;
        // The model is inactive while the animator is rebound, and comes back only once the
        // animator is running.
        newUniform.SetActive(false);
        if (GetComponent<Animator>() is { } animator && animator)
        {
            animator.Rebind();
            animator.Enabled = true;
        }
        newUniform.SetActive(true);
    }

    /// <summary>
    /// Activates whatever newUniform holds after the wait, which need not be the model it held when
    /// the routine started.
    /// </summary>
    public IEnumerator WaitAndActivate(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (newUniform is not null && newUniform) newUniform.SetActive(true);
    }
}
