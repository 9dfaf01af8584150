using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>
/// Turns short keys into assets of the resource store: templates, textures, icon sprites,
/// weapon fire sounds, horse materials and the catalogue texts. Every call loads by path; the
/// store keeps what it has loaded. The key rules are in ResourceContainer.Keys.cs.
/// </summary>
public partial class ResourceContainer : Component
{
    public const string ObjectName = "ResourceContainer";

    /// <summary>The component created last.</summary>
    public static ResourceContainer? Instance;

    // The path tables, in this order; their paths are fixed by their own initialisers.
    public OptionsModels optionsModels = new();
    public JSONWeapon jSONWeapon = new();
    public TextDescription textDescription = new();
    public InstentiateCustomization instentiateCustomization = new();
    public Accessories accessories = new();
    public Uniforms uniforms = new();
    public Cat cat = new();
    public Horse horse = new();
    public UIWeaponIcons uiIWeaponIcons = new();
    public Loot loot = new();
    public WeaponsInHand weaponsInHand = new();
    public WeaponsArms weaponsArms = new();
    public WeaponsSounds weaponsSounds = new();
    public Hair hair = new();
    public PantiesType1 pantiesType1 = new();
    public PantiesType2 pantiesType2 = new();
    public PantiesType4 pantiesType4 = new();
    public Lense lense = new();
    public LenseNoShadows lenseNoShadows = new();
    public UniformTexturesType1 uniformTexturesType1 = new();
    public UniformTexturesType2 uniformTexturesType2 = new();
    public UniformTexturesType3 uniformTexturesType3 = new();
    public UniformTexturesType4 uniformTexturesType4 = new();
    public UniformTexturesExtra uniformTexturesExtra = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Every table, in member order.</summary>
    public IEnumerable<PathTable> AllTables() =>
    [
        optionsModels, jSONWeapon, textDescription, instentiateCustomization, accessories, uniforms, cat, horse,
        uiIWeaponIcons, loot, weaponsInHand, weaponsArms, weaponsSounds, hair, pantiesType1, pantiesType2, pantiesType4,
        lense, lenseNoShadows, uniformTexturesType1, uniformTexturesType2, uniformTexturesType3, uniformTexturesType4,
        uniformTexturesExtra,
    ];

    /// <summary>The twelve tables whose field names are texture keys.</summary>
    public IEnumerable<PathTable> TextureTables() =>
    [
        cat, hair, lense, lenseNoShadows, pantiesType1, pantiesType2, pantiesType4,
        uniformTexturesType1, uniformTexturesType2, uniformTexturesType3, uniformTexturesType4, uniformTexturesExtra,
    ];

    /// <summary>The model prefix: "HQ_" for the high-poly models, "" for the others.</summary>
    public string getHighPolyModels() => optionsModels.useHQ_Models;

    public void setHighPolyModels() => optionsModels.useHQ_Models = "HQ_";

    public void setHighPolyModelsNOIDENT() => optionsModels.useHQ_Models = "HQ_";

    public void setLowPolyModels() => optionsModels.useHQ_Models = "";

    public void setLowPolyModelsNOIDENT() => optionsModels.useHQ_Models = "";

    /// <summary>Puts the model prefix before the folder: "uniforms/LEOTARD" becomes "HQ_uniforms/LEOTARD".</summary>
    public string splitStringGiveRightModel(string CUR_STRING)
    {
        var parts = CUR_STRING.Split('/');
        var prefix = optionsModels.useHQ_Models;
        return parts.Length < 2 ? prefix + CUR_STRING : prefix + parts[0] + "/" + parts[1];
    }
}
