namespace Endurra.Game.Core;

// The model prefix and the paths of the catalogue texts.
public partial class ResourceContainer
{
    /// <summary>The model prefix put before the folder of model and lens paths.</summary>
    public sealed class OptionsModels : PathTable
    {
        internal string useHQ_Models = "";

        public string UseHQ_Models { get => useHQ_Models; set => useHQ_Models = value; }
    }

    /// <summary>The three catalogue texts.</summary>
    public sealed class JSONWeapon : PathTable
    {
        internal string jsonWeapons = "json/json_weapons";
        internal string jsonCustomization = "json/json_customization";
        internal string jsonPets = "json/json_pets";

        public string JsonWeapons { get => jsonWeapons; set => jsonWeapons = value; }
        public string JsonCustomization { get => jsonCustomization; set => jsonCustomization = value; }
        public string JsonPets { get => jsonPets; set => jsonPets = value; }
    }

    /// <summary>The shop's weapon help text.</summary>
    public sealed class TextDescription : PathTable
    {
        internal string descriptionWeapon = "json/weapon_help";

        public string DescWeapons { get => descriptionWeapon; set => descriptionWeapon = value; }
    }
}
