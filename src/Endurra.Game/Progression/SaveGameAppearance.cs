/*
 * Lets code written against IStoryAppearanceStore work on a story save. Each call is passed
 * straight to the wrapped SaveGame with its arguments unchanged; nothing is checked, cached or
 * converted here, so the rules for a value are those of the save. Hair, the three hair extensions
 * and the custom uniform flag can be read back, while the other values can only be written or
 * reset through this class.
 */
using Endurra.Game.Story;
using Endurra.Game.Story.Seams;

namespace Endurra.Game.Progression;

/// <summary>The story save component as the appearance applier's store.</summary>
internal sealed class SaveGameAppearance(SaveGame save) : IStoryAppearanceStore
{
    /// <summary>
    /// Set once at construction and never swapped, so all calls reach the same save object.
    /// </summary>
    public SaveGame Save { get; } = save;

    public void updateMirevasLense(string currentLense) => Save.updateMirevasLense(currentLense);
    public string getMirevasHair() => Save.getMirevasHair();
    public void updateMirevasHair(string currentHair) => Save.updateMirevasHair(currentHair);
    public void updateMirevasHairColor(string currentHair) => Save.updateMirevasHairColor(currentHair);
    public void resetHairExtensions() => Save.resetHairExtensions();
    public string getMirevasHairExtension1() => Save.getMirevasHairExtension1();
    public string getMirevasHairExtension2() => Save.getMirevasHairExtension2();
    public string getMirevasHairExtension3() => Save.getMirevasHairExtension3();
    public void updateMirevasHairExtension1(string hairExtension1) => Save.updateMirevasHairExtension1(hairExtension1);
    public void updateMirevasHairExtension2(string hairExtension2) => Save.updateMirevasHairExtension2(hairExtension2);
    public void updateMirevasHairExtension3(string hairExtension3) => Save.updateMirevasHairExtension3(hairExtension3);
    public void updateMirevasPanty(string currentPanty) => Save.updateMirevasPanty(currentPanty);
    public void updateMirevasUniform(string currentUniform) => Save.updateMirevasUniform(currentUniform);
    public void updateSorasFur(string currentFur) => Save.updateSorasFur(currentFur);
    public void addAccessoryToEquipement(string accessory) => Save.addAccessoryToEquipement(accessory);
    public void resetMirevasAccessory1() => Save.resetMirevasAccessory1();
    /// <summary>
    /// The flag is passed on as given, so false clears what true has set.
    /// </summary>
    public void setCustomUniformTo(bool SET) => Save.setCustomUniformTo(SET);
    public bool getCustomUniformTexture() => Save.getCustomUniformTexture();
}
