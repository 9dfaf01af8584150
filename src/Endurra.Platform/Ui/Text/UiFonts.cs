using Endurra.Platform.Logging;
using Endurra.Platform.Hosts;
using Endurra.Platform.Resources;

namespace Endurra.Platform.Ui;

/// <summary>The one bundled font family: its file under the asset root and its metrics.</summary>
public static class UiFonts
{
    /// <summary>Covers Latin, the punctuation and symbols the screens show, and the kana of the HUD.</summary>
    public const string DefaultFontPath = "fonts/VL-PGothic-Regular.ttf";

    private static readonly Dictionary<string, FontMetrics> Loaded = new(StringComparer.Ordinal);

    /// <summary>The bundled font file under the current engine's asset root (or the default root).</summary>
    public static string DefaultFontFile
    {
        get
        {
            var root = Engine.HasCurrent ? Engine.Current.Resources.AssetRoot : ResourceStore.DefaultAssetRoot();
            return Path.Combine(root, DefaultFontPath);
        }
    }

    /// <summary>The metrics of the bundled font; the half-em fallback with one log line when it cannot be read.</summary>
    public static FontMetrics Default => MetricsOf(DefaultFontFile);

    public static FontMetrics MetricsOf(string file)
    {
        lock (Loaded)
        {
            if (Loaded.TryGetValue(file, out var metrics)) return metrics;
            try
            {
                metrics = FontMetrics.Load(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Warning($"Font {file} could not be read ({e.Message}); text is measured with a fixed width");
                metrics = FontMetrics.Fallback;
            }
            Loaded[file] = metrics;
            return metrics;
        }
    }
}
