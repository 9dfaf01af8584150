namespace Endurra.Platform.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Use the clip's own wrap mode (for a clip: Once).</summary>
    Default,

    /// <summary>Play once, then stop and go back to the start.</summary>
    Once,

    Loop,

    /// <summary>Play forwards, then backwards, and so on.</summary>
    PingPong,

    /// <summary>Play once and hold the last frame, still counted as playing.</summary>
    ClampForever,
}
