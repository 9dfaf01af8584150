using Endurra.Platform.Logging;
using Endurra.Platform.Ui;
using Raylib_cs;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The bundled font rasterised at a few pixel sizes (text picks the nearest larger one, so it stays
/// crisp), with the characters the screens use. A character the font has but the atlases lack is
/// added, and the atlases are made again.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    private static readonly int[] Sizes = { 12, 16, 20, 24, 28, 32, 40, 48, 64, 96 };
    private const string Symbols = "†‡•…‣►▼▲◄▶◀○●□■★☆♪°×÷−–—≥≤≠≈→←↑↓↔⇄「」『』、。・ー～！？（）";

    private readonly Dictionary<int, Font> _loaded = new();
    private readonly HashSet<int> _codepoints = new();
    private readonly string _file;
    private readonly FontMetrics _metrics;
    private bool _dirty;
    private bool _failed;

    public RaylibFonts()
    {
        _file = UiFonts.DefaultFontFile;
        _metrics = UiFonts.Default;
        for (int c = 0x20; c < 0x7F; c++) _codepoints.Add(c);
        for (int c = 0xA0; c < 0x180; c++) _codepoints.Add(c);
        for (int c = 0x3041; c < 0x3097; c++) _codepoints.Add(c);
        for (int c = 0x30A0; c < 0x3100; c++) _codepoints.Add(c);
        foreach (var c in Symbols) _codepoints.Add(c);
        _codepoints.RemoveWhere(c => !_metrics.HasGlyph(c));
    }

    public FontMetrics Metrics => _metrics;

    /// <summary>The atlas for an em size in pixels and the raylib size to draw it at; false without a font file.</summary>
    public bool TryGet(float emPixels, out Font font, out float drawSize)
    {
        drawSize = emPixels * _metrics.BoxPerEm;
        font = default;
        if (_failed) return false;
        if (_dirty) Reload();
        int bucket = Sizes[^1];
        foreach (var s in Sizes)
            if (s >= drawSize - 0.5f) { bucket = s; break; }
        if (_loaded.TryGetValue(bucket, out font)) return true;
        if (!File.Exists(_file))
        {
            Log.Warning($"Font {_file} is missing; texts use raylib's own font");
            _failed = true;
            return false;
        }
        var codepoints = _codepoints.ToArray();
        font = Raylib.LoadFontEx(_file, bucket, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded[bucket] = font;
        return true;
    }

    /// <summary>Makes sure the atlases will hold the character from the next text on.</summary>
    public void Want(char c)
    {
        if (_codepoints.Contains(c) || !_metrics.HasGlyph(c)) return;
        _codepoints.Add(c);
        _dirty = true;
    }

    private void Reload()
    {
        _dirty = false;
        Rlgl.DrawRenderBatchActive();
        Dispose();
    }

    public void Dispose()
    {
        foreach (var font in _loaded.Values) Raylib.UnloadFont(font);
        _loaded.Clear();
    }
}
