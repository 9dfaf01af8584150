namespace Endurra.Game.Save.Seams;

/// <summary>The floating screen notice (also written to the event log); the notice service provides it.</summary>
public interface ISaveNotices
{
    void instentiateTextWithMotion2D(string text);
}
