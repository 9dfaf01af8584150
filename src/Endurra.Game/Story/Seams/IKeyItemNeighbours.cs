namespace Endurra.Game.Story.Seams;

/// <summary>The neck cuffs a story character wears, taken off when she is freed.</summary>
public interface INeckCuffs
{
    void hideNeckCuffs();
}

/// <summary>Gallows that a note lets loose.</summary>
public interface IGallowsRelease
{
    void releaseGallows();
}
