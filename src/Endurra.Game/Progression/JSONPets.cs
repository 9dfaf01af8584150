namespace Endurra.Game.Progression;

/// <summary>The pet catalogue, "json/json_pets".</summary>
public class JSONPets
{
    public List<JSONPet>? jsonPetList;
}
