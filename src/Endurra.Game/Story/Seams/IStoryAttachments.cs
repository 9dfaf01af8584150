namespace Endurra.Game.Story.Seams;

/// <summary>The heroine's attachment placer, as the periodic re-dressing switches it.</summary>
public interface IStoryAttachments
{
    bool addNewHairStyle { get; set; }

    bool addNewAccessoryStyle { get; set; }
}
