using Endurra.Platform.Hosts;

namespace Endurra.Platform.Rendering;

/// <summary>The window's size in pixels and the quality level; the host keeps it current.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool FullScreen { get; set; }
    public float Dpi { get; set; } = 96f;

    /// <summary>A size the game asked for; the windowed host applies it.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; set; }

    public int QualityLevel { get; set; } = 2;

    public static readonly string[] QualityNames = { "Low", "Medium", "High" };
}

/// <summary>Static view of the current engine's screen.</summary>
public static class Screen
{
    private static ScreenState State => Engine.Current.Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static float Dpi => State.Dpi;
    public static bool FullScreen => State.FullScreen;

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        State.RequestedResolution = (Math.Max(320, width), Math.Max(240, height), fullScreen);
        State.Width = Math.Max(320, width);
        State.Height = Math.Max(240, height);
        State.FullScreen = fullScreen;
    }
}

/// <summary>Static view of the quality level.</summary>
public static class QualitySettings
{
    public static string[] Names => ScreenState.QualityNames;

    public static int GetQualityLevel() => Engine.Current.Screen.QualityLevel;

    public static void SetQualityLevel(int level) => Engine.Current.Screen.QualityLevel = Math.Clamp(level, 0, Names.Length - 1);
}
