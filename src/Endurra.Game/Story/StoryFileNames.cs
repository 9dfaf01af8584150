namespace Endurra.Game.Story;

/// <summary>File names a scene or a record may hand the story code: a bare name only, never a path.</summary>
public static class StoryFileNames
{
    public static bool IsBare(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.IndexOfAny(['/', '\\']) < 0 && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
