namespace Endurra.Game.Story.Seams;

/// <summary>A story character's restraint props, as the attachments on its bones hide them.</summary>
public interface IStoryNpcCuffs
{
    void hideHandcuffsInit();

    void hideLegCuffsInit();

    void hideHandcuffs();
}
