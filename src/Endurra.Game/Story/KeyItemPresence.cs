namespace Endurra.Game.Story;

/// <summary>What every presence decision at scene start needs first.</summary>
public static class KeyItemPresence
{
    /// <summary>
    /// The scene's quest manager writes its defaults before anything decides from them, whichever
    /// of the two starts first.
    /// </summary>
    public static void BeforeDeciding() => StoryObjects.Quests?.writeStartDefaultsOnce();
}
