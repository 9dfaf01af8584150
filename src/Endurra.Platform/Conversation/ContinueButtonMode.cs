namespace Endurra.Platform.Conversation;

/// <summary>When a subtitle waits for the player's continue instead of moving on by itself.</summary>
public enum ContinueButtonMode
{
    /// <summary>Subtitles move on after their time; there is no continue.</summary>
    Never = 0,

    /// <summary>Every subtitle waits for continue.</summary>
    Always = 1,

    /// <summary>Subtitles move on after their time, or earlier on continue.</summary>
    Optional = 2,

    /// <summary>Every subtitle waits for continue, except the one before a response menu, for which it is optional.</summary>
    OptionalBeforeResponseMenu = 3,

    /// <summary>Every subtitle waits for continue, except the one before a response menu, which moves on by itself.</summary>
    NotBeforeResponseMenu = 4,
}
