namespace Endurra.Game.Story.Seams;

/// <summary>The heroine's attachment component on "Player": which kinds of piece a key may add.</summary>
public interface IAttachmentGates
{
    bool addNewHairStyle { get; set; }

    bool addNewAccessoryStyle { get; set; }
}
