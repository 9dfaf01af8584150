namespace Endurra.Game.Story.Seams;

/// <summary>
/// The story save's appearance store, as the appearance applier reads and records keys. Each
/// setter changes the record in memory only; the save writes it at its own times.
/// </summary>
public interface IStoryAppearanceStore
{
    void updateMirevasLense(string currentLense);

    string getMirevasHair();

    void updateMirevasHair(string currentHair);

    void updateMirevasHairColor(string currentHair);

    void resetHairExtensions();

    string getMirevasHairExtension1();

    string getMirevasHairExtension2();

    string getMirevasHairExtension3();

    void updateMirevasHairExtension1(string hairExtension1);

    void updateMirevasHairExtension2(string hairExtension2);

    void updateMirevasHairExtension3(string hairExtension3);

    void updateMirevasPanty(string currentPanty);

    void updateMirevasUniform(string currentUniform);

    void updateSorasFur(string currentFur);

    void addAccessoryToEquipement(string accessory);

    void resetMirevasAccessory1();

    void setCustomUniformTo(bool SET);

    bool getCustomUniformTexture();
}
