namespace Endurra.Platform.Conversation;

/// <summary>How long subtitles stay and whether they wait for the player's continue.</summary>
public sealed class SubtitleSettings
{
    public ContinueButtonMode ContinueButton { get; set; } = ContinueButtonMode.Optional;

    /// <summary>The shortest time a subtitle stays, in seconds.</summary>
    public float MinSubtitleSeconds { get; set; } = 2f;

    /// <summary>Reading speed that lengthens long subtitles.</summary>
    public float SubtitleCharsPerSecond { get; set; } = 30f;

    public float Duration(string text) =>
        Math.Max(MinSubtitleSeconds, SubtitleCharsPerSecond > 0 ? text.Length / SubtitleCharsPerSecond : 0f);

    /// <summary>The subtitle stays until continue, whatever its time.</summary>
    public bool WaitsForContinue(bool beforeResponseMenu) => ContinueButton switch
    {
        ContinueButtonMode.Always => true,
        ContinueButtonMode.OptionalBeforeResponseMenu or ContinueButtonMode.NotBeforeResponseMenu => !beforeResponseMenu,
        _ => false,
    };

    /// <summary>A continue is offered for the subtitle.</summary>
    public bool OffersContinue(bool beforeResponseMenu) => ContinueButton switch
    {
        ContinueButtonMode.Never => false,
        ContinueButtonMode.NotBeforeResponseMenu => !beforeResponseMenu,
        _ => true,
    };
}
