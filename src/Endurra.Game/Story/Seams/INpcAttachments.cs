namespace Endurra.Game.Story.Seams;

/// <summary>The attachment set-up of a story character: what it hangs on the bones.</summary>
public interface INpcAttachments
{
    void hideNeckCuffs();

    void aiPlaceDeathRopeAroundNeck();
}
