/*
 * Holds the appearance keys in plain fields and logs the calls that change them, standing in for
 * the story save through IStoryAppearanceStore. Most updates go through Set, which writes the
 * field and appends to Recorded; the resets, the accessory list and the custom uniform flag do
 * their own logging. Reading leaves no trace in the log, nor does writing a public field or
 * CustomUniformTexture directly, which lets a scene preset values quietly.
 */
using Endurra.Game.Story.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>
/// A story appearance record kept in memory, for scenes without the story save (a showcase stage):
/// new-record values, the accessory list's rules, and every recording call in order.
/// </summary>
public sealed class InMemoryAppearanceStore : Component, IStoryAppearanceStore
{
    /// <summary>
    /// The starting values double as the defaults of a new record; "NONE" marks an extension slot
    /// that is not in use.
    /// </summary>
    public string Lense = "LENSE_GREEN", Hair = "HAIR_GREEN", HairColorStyle = "COLOR_1";
    public string Extension1 = "NONE", Extension2 = "NONE", Extension3 = "NONE";
    public string Panty = "PANTY_WHITE", Uniform = "UNIFORM_SUMMER_BLAZER_YELLOW_RED", Fur = "FUR_TIGER_BRIGHT";
    public List<string> Accessories = new();
    public bool CustomUniform;
    public bool CustomUniformTexture { get; set; }

    /// <summary>Each recording call as "operation key".</summary>
    public List<string> Recorded = new();

    /// <summary>On a new object named "SaveGame", where the applier looks for the story save.</summary>
    public static InMemoryAppearanceStore Add() => new GameObject("SaveGame").AddComponent<InMemoryAppearanceStore>();

    /// <summary>The nine saved keys in the order the re-dress hands them over.</summary>
    public string[] SavedKeys() => [Lense, Hair, HairColorStyle, Extension1, Extension2, Extension3, Panty, Uniform, Fur];

    public void updateMirevasLense(string currentLense) => Set(ref Lense, nameof(updateMirevasLense), currentLense);
    public string getMirevasHair() => Hair;
    public void updateMirevasHair(string currentHair) => Set(ref Hair, nameof(updateMirevasHair), currentHair);
    /// <summary>
    /// Despite its parameter's name, this changes HairColorStyle and leaves Hair alone.
    /// </summary>
    public void updateMirevasHairColor(string currentHair) => Set(ref HairColorStyle, nameof(updateMirevasHairColor), currentHair);

    public void resetHairExtensions()
    {
        // All three slots are cleared under one log entry, which has no key after the operation's
        // name.
        Extension1 = Extension2 = Extension3 = "NONE";
        Recorded.Add(nameof(resetHairExtensions));
    }

    public string getMirevasHairExtension1() => Extension1;
    public string getMirevasHairExtension2() => Extension2;
    public string getMirevasHairExtension3() => Extension3;
    public void updateMirevasHairExtension1(string hairExtension1) => Set(ref Extension1, nameof(updateMirevasHairExtension1), hairExtension1);
    public void updateMirevasHairExtension2(string hairExtension2) => Set(ref Extension2, nameof(updateMirevasHairExtension2), hairExtension2);
    public void updateMirevasHairExtension3(string hairExtension3) => Set(ref Extension3, nameof(updateMirevasHairExtension3), hairExtension3);
    public void updateMirevasPanty(string currentPanty) => Set(ref Panty, nameof(updateMirevasPanty), currentPanty);
    public void updateMirevasUniform(string currentUniform) => Set(ref Uniform, nameof(updateMirevasUniform), currentUniform);
    public void updateSorasFur(string currentFur) => Set(ref Fur, nameof(updateSorasFur), currentFur);

    public void addAccessoryToEquipement(string accessory)
    {
        // Logged before the rules apply, so adding an accessory that is already worn still leaves
        // an entry.
        Recorded.Add(nameof(addAccessoryToEquipement) + " " + accessory);
        string? rival = accessory switch
        {
            "ACCESSORY_1_COLLAR_HEART_KAWAII" => "ACCESSORY_2_COLLAR_ANKH_GHOTIC",
            "ACCESSORY_2_COLLAR_ANKH_GHOTIC" => "ACCESSORY_1_COLLAR_HEART_KAWAII",
            "ACCESSORY_3_GLASSES_NERDY" => "ACCESSORY_3_GLASSES_NERDY_2",
            "ACCESSORY_3_GLASSES_NERDY_2" => "ACCESSORY_3_GLASSES_NERDY",
            _ => null,
        };
        // The two collars exclude each other, as do the two pairs of glasses: with the heart
        // collar on, adding the ankh one leaves just the ankh. Other keys have no rival, so two
        // hats can be listed together.
        if (rival is not null) Accessories.Remove(rival);
        // A repeated accessory keeps its place in the list and is not added twice.
        if (!Accessories.Contains(accessory)) Accessories.Add(accessory);
    }

    public void resetMirevasAccessory1()
    {
        // Empties the whole list, whatever the kind of accessory, not just the first one.
        Accessories.Clear();
        Recorded.Add(nameof(resetMirevasAccessory1));
    }

    public void setCustomUniformTo(bool SET)
    {
        CustomUniform = SET;
        // The flag is logged as .NET writes it, for example "setCustomUniformTo True".
        Recorded.Add(nameof(setCustomUniformTo) + " " + SET);
    }

    public bool getCustomUniformTexture() => CustomUniformTexture;

    /// <summary>
    /// Taking the field by ref lets one method serve every key. Callers pass nameof of themselves,
    /// so renaming a method also changes the text in the log. The value is stored unchecked, and an
    /// unchanged value is logged again.
    /// </summary>
    private void Set(ref string field, string operation, string value)
    {
        field = value;
        Recorded.Add(operation + " " + value);
    }
}
