using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Input;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Ui;

using Time = Endurra.Platform.Time.Time;

public enum GuiCommandKind
{
    Label,
    Box,
    Button,
    Texture,

    /// <summary>A plain rectangle of the tint (the colour picker's strips).</summary>
    Fill,

    /// <summary>The outline of a rectangle in the tint (a marker).</summary>
    Frame,
}

/// <summary>One element drawn by the immediate GUI in a frame (screen pixels from the top-left).</summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, RectF Rect, string Text, Texture2D? Texture, Color Color, float FontSize);

/// <summary>
/// The immediate-mode GUI for a component's OnGUI: each call records an element for this frame,
/// drawn over the canvases. Buttons answer true in the frame a click is released over them.
/// </summary>
public static class Gui
{
    /// <summary>The tint of the elements recorded next.</summary>
    public static Color Color { get; set; } = Color.White;

    public static float FontSize { get; set; } = 14f;

    public static void Label(RectF rect, string text) => Frame.Add(GuiCommandKind.Label, rect, text, null);

    public static void Box(RectF rect, string text = "") => Frame.Add(GuiCommandKind.Box, rect, text, null);

    public static void DrawTexture(RectF rect, Texture2D texture) => Frame.Add(GuiCommandKind.Texture, rect, string.Empty, texture);

    public static bool Button(RectF rect, string text)
    {
        Frame.Add(GuiCommandKind.Button, rect, text, null);
        var input = Engine.Current.Input;
        if (!input.GetKeyUp(KeyCode.Mouse0)) return false;
        var p = input.MousePosition;
        return rect.Contains(new Vector2(p.X, Engine.Current.Screen.Height - p.Y));
    }

    /// <summary>
    /// A colour picker: a strip of hues over a strip of values (dark to full) at the current hue
    /// and saturation, and a swatch. Pressing a strip and dragging (also past its ends) picks
    /// along it; the colour comes back changed while the mouse drags. Returns the picked colour.
    /// </summary>
    public static ColorHsv ColorPicker(RectF rect, ColorHsv color)
    {
        const int hueSteps = 36, valueSteps = 24;
        var hueStrip = new RectF(rect.X, rect.Y, rect.Width, rect.Height * 0.4f);
        var valueStrip = new RectF(rect.X, rect.Y + rect.Height * 0.5f, rect.Width, rect.Height * 0.3f);
        var swatch = new RectF(rect.X, rect.Y + rect.Height * 0.85f, rect.Width, rect.Height * 0.15f);

        color = color with { H = Frame.Drag(hueStrip, color.H) };
        color = color with { V = Frame.Drag(valueStrip, color.V) };

        var tint = Color;
        for (int i = 0; i < hueSteps; i++)
            Fill(Slice(hueStrip, i, hueSteps), new ColorHsv((i + 0.5f) / hueSteps, 1f, 1f).ToColor());
        for (int i = 0; i < valueSteps; i++)
            Fill(Slice(valueStrip, i, valueSteps), (color with { V = (i + 0.5f) / valueSteps }).ToColor());
        Fill(swatch, color.ToColor());
        Marker(hueStrip, color.H);
        Marker(valueStrip, color.V);
        Color = tint;
        return color;
    }

    public static Color ColorPicker(RectF rect, Color color) => ColorPicker(rect, ColorHsv.FromColor(color)).ToColor(color.A);

    private static RectF Slice(RectF strip, int index, int count)
        => new(strip.X + strip.Width * index / count, strip.Y, strip.Width / count + 0.5f, strip.Height);

    private static void Fill(RectF rect, Color color)
    {
        Color = color;
        Frame.Add(GuiCommandKind.Fill, rect, string.Empty, null);
    }

    private static void Marker(RectF strip, float at)
    {
        Color = Color.White;
        float x = strip.X + strip.Width * Math.Clamp(at, 0f, 1f);
        Frame.Add(GuiCommandKind.Frame, new RectF(x - 3f, strip.Y - 2f, 6f, strip.Height + 4f), string.Empty, null);
    }

    /// <summary>What the GUI recorded in the latest frame that called it.</summary>
    public static IReadOnlyList<GuiCommand> Commands => Frame.Commands;

    private static GuiFrame Frame => UiSystem.Current.Gui;
}

/// <summary>The immediate GUI's elements of the latest frame of one engine.</summary>
internal sealed class GuiFrame
{
    private readonly List<GuiCommand> _commands = new();
    private int _frame = -1;
    private RectF? _dragging;

    public IReadOnlyList<GuiCommand> Commands => _commands;

    public void Add(GuiCommandKind kind, RectF rect, string text, Texture2D? texture)
    {
        int frame = Engine.Current.Time.FrameCount;
        if (frame != _frame)
        {
            _commands.Clear();
            _frame = frame;
        }
        _commands.Add(new GuiCommand(kind, rect, text ?? string.Empty, texture, Gui.Color, Gui.FontSize));
    }

    /// <summary>
    /// A horizontal drag along a strip: a press inside takes it, and until the button is released
    /// the mouse's place along the strip (0 to 1, clamped) is the answer; otherwise the value stays.
    /// </summary>
    public float Drag(RectF strip, float value)
    {
        var input = Engine.Current.Input;
        var p = input.MousePosition;
        var mouse = new Vector2(p.X, Engine.Current.Screen.Height - p.Y);
        if (input.GetKeyDown(KeyCode.Mouse0) && strip.Contains(mouse)) _dragging = strip;
        if (_dragging != strip) return value;
        if (!input.GetKey(KeyCode.Mouse0))
        {
            _dragging = null;
            return value;
        }
        return strip.Width <= 0f ? value : Math.Clamp((mouse.X - strip.X) / strip.Width, 0f, 1f);
    }

    /// <summary>Boxes and buttons of the last frame take the pointer like UI elements.</summary>
    public bool Covers(Vector2 screenTopLeft)
    {
        foreach (var c in _commands)
            if (c.Kind is GuiCommandKind.Box or GuiCommandKind.Button or GuiCommandKind.Fill && c.Rect.Contains(screenTopLeft)) return true;
        return false;
    }

    public void Draw(IPainter2D painter, int frame)
    {
        // Elements of a frame that stopped calling the GUI are not drawn again.
        if (_frame < frame - 1) return;
        foreach (var c in _commands)
        {
            switch (c.Kind)
            {
                case GuiCommandKind.Box:
                    painter.FillRect(c.Rect, new Color(0.1f, 0.1f, 0.1f, 0.75f * c.Color.A));
                    painter.DrawRectOutline(c.Rect, 1f, c.Color * new Color(0.6f, 0.6f, 0.6f));
                    DrawCentred(painter, c);
                    break;
                case GuiCommandKind.Button:
                    painter.FillRect(c.Rect, new Color(0.25f, 0.25f, 0.28f, 0.9f * c.Color.A));
                    painter.DrawRectOutline(c.Rect, 1f, c.Color);
                    DrawCentred(painter, c);
                    break;
                case GuiCommandKind.Label:
                    painter.DrawText(c.Text, new Vector2(c.Rect.X, c.Rect.Y), c.FontSize, c.Color);
                    break;
                case GuiCommandKind.Fill:
                    painter.FillRect(c.Rect, c.Color);
                    break;
                case GuiCommandKind.Frame:
                    painter.DrawRectOutline(c.Rect, 2f, c.Color);
                    break;
                case GuiCommandKind.Texture when c.Texture is not null:
                    painter.DrawTexture(c.Texture, new RectF(0, 0, c.Texture.Width, c.Texture.Height), c.Rect, c.Color);
                    break;
            }
        }
    }

    private static void DrawCentred(IPainter2D painter, in GuiCommand c)
    {
        if (c.Text.Length == 0) return;
        var size = painter.MeasureText(c.Text, c.FontSize);
        painter.DrawText(c.Text, new Vector2(c.Rect.X + (c.Rect.Width - size.X) / 2f, c.Rect.Y + 2f), c.FontSize, c.Color);
    }
}
