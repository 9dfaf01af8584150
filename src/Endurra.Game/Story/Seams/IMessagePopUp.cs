namespace Endurra.Game.Story.Seams;

/// <summary>The timed pop-up on "UICanvasMessagePopUp".</summary>
public interface IMessagePopUp
{
    /// <summary>Size is "SMALL" or "MEDIUM".</summary>
    void pushMyNotification(string header, string message, float seconds, string size);
}
