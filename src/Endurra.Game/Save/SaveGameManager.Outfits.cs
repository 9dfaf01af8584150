using Endurra.Game.Core;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;

namespace Endurra.Game.Save;

// The worn outfit and the owned outfit pieces. The slot setters change the record in memory only;
// the outfit dashboard saves after every wear.
public partial class SaveGameManager
{
    public const string CustomizationManagerName = "CustomizationManager";

    private JSONMirevaTovakCustomization Customization => getJSON().jsonMirevaTovakCustomization;

    /// <summary>The worn outfit record itself.</summary>
    public JSONMirevaTovakCustomization.EquippedTovak getTovaksEquipment() => Customization.equippedTovak ??= new();

    public void updateCustomizationHat(string kEY) => getTovaksEquipment().hat_KEY = kEY;

    public void updateCustomizationGlasses(string kEY) => getTovaksEquipment().glasses_KEY = kEY;

    public void updateCustomizationNeck(string kEY) => getTovaksEquipment().neck_KEY = kEY;

    public void updateCustomizationUniform(string kEY) => getTovaksEquipment().uniform_KEY = kEY;

    public void updateCustomizationPanty(string kEY) => getTovaksEquipment().panty_KEY = kEY;

    public void updateCustomizationLense(string kEY) => getTovaksEquipment().lense_KEY = kEY;

    public void updateCustomizatioHair(float r, float g, float b)
    {
        if (!FiniteValues.Accept("a hair colour", r, g, b)) return;
        var worn = getTovaksEquipment();
        worn.hair_R = r;
        worn.hair_G = g;
        worn.hair_B = b;
    }

    /// <summary>The hair colour chosen in the colour picker; saved at once.</summary>
    public void setCustomRGB(float r, float g, float b)
    {
        if (!FiniteValues.Accept("a hair colour", r, g, b)) return;
        updateCustomizatioHair(r, g, b);
        SaveNow();
    }

    public void updateCustomizatioHairRESET() =>
        setCustomRGB(AllStaticMemberVariable.hairRGB_RED, AllStaticMemberVariable.hairRGB_GREEN, AllStaticMemberVariable.hairRGB_BLUE);

    public float getCustomRGB_R() => getTovaksEquipment().hair_R;

    public float getCustomRGB_G() => getTovaksEquipment().hair_G;

    public float getCustomRGB_B() => getTovaksEquipment().hair_B;

    /// <summary>
    /// Wears the saved outfit again through the outfit dashboard, lens before panty, then restores
    /// the hair colour and the colour picker's swatch.
    /// </summary>
    public void doLogicAfterConnectedToMaster()
    {
        var screen = GameObject.Find(CustomizationManagerName)?.GetComponent<ICustomizationManager>();
        if (screen?.dashboardOutfit is not { } dashboard)
        {
            Log.Warning("No outfit dashboard on \"" + CustomizationManagerName + "\"; the saved outfit was not worn again.");
            return;
        }
        var worn = getTovaksEquipment();
        string[] keys = [worn.hat_KEY, worn.glasses_KEY, worn.neck_KEY, worn.uniform_KEY, worn.lense_KEY, worn.panty_KEY];
        foreach (var key in keys) dashboard.wearOutFitLogic(key);
        dashboard.doSpecialHair();
        screen.colorPicker?.makeColor();
    }

    public JSONMirevaTovakCustomization.UniformPossession? getJSONUniformPossessionByKey(string KEY) =>
        Customization.listUniformPossession.Find(u => u.KEY == KEY);

    /// <summary>The piece's buff levels summed; 0 when it is not owned.</summary>
    public long getCurrentTotalLevel(string KEY) => TotalLevel(getJSONUniformPossessionByKey(KEY));

    /// <summary>The level of one buff of an owned piece; 0 when absent.</summary>
    public long getCurrentLevel(string KEY, string PROPERTY_KEY) => LevelIn(Customization.listUniformPossession, KEY, PROPERTY_KEY);

    private static long TotalLevel(JSONMirevaTovakCustomization.OwnedCatalogueItem? item)
    {
        long sum = 0;
        if (item is null) return sum;
        foreach (var property in item.listPropertySimpliefied) sum += property.levelCurrent;
        return sum;
    }

    // Every item of that key is searched in list order, and in each its properties in order.
    private static int LevelIn<T>(List<T> owned, string key, string propertyKey) where T : JSONMirevaTovakCustomization.OwnedCatalogueItem
    {
        foreach (var item in owned)
        {
            if (item.KEY != key) continue;
            var property = item.listPropertySimpliefied.Find(p => p.KEY == propertyKey);
            if (property is not null) return property.levelCurrent;
        }
        return 0;
    }
}
