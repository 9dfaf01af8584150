namespace Endurra.Game.Content;

/// <summary>The names of the mannequin's material slots, the ones the game's appearance code looks for.</summary>
public static class MannequinSlots
{
    /// <summary>The uniform: torso, sleeves, trousers and shoes.</summary>
    public const string Costume = "COSTUME";

    public const string Skin = "SKIN";
    public const string Face = "FACE";
    public const string Hair = "HAIR";

    public static readonly string[] All = { Costume, Skin, Face, Hair };
}
