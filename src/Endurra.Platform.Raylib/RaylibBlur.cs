using System.Numerics;
using Raylib_cs;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Draws the 3D view blurred: the view goes into a texture, is shrunk into a quarter-size one
/// through a small blur filter, and is stretched back over the screen through the filter again,
/// which is cheap even on a software renderer.
/// </summary>
internal sealed class RaylibBlur : IDisposable
{
    private const int Shrink = 4;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 step;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = vec4(0.0);
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                {
                    float weight = (x == 0 ? 0.5 : 0.25) * (y == 0 ? 0.5 : 0.25);
                    sum += texture(texture0, fragTexCoord + vec2(x, y) * step) * weight;
                }
            finalColor = vec4(sum.rgb, 1.0) * colDiffuse * fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _stepLoc;
    private RenderTexture2D _view;
    private RenderTexture2D _small;
    private int _width;
    private int _height;

    public RaylibBlur()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        _stepLoc = Raylib.GetShaderLocation(_shader, "step");
    }

    /// <summary>From here on the 3D view draws into the blur's texture.</summary>
    public void Begin(int width, int height, Color clear)
    {
        if (width != _width || height != _height) Resize(width, height);
        Raylib.BeginTextureMode(_view);
        Raylib.ClearBackground(clear);
    }

    /// <summary>Draws the captured view blurred by a radius given in pixels of a 720-pixel-high screen.</summary>
    public void End(float radius)
    {
        Raylib.EndTextureMode();
        float pixels = radius * _height / 720f;
        var full = new Rectangle(0, 0, _width, _height);
        var small = new Rectangle(0, 0, _small.Texture.Width, _small.Texture.Height);

        Raylib.BeginTextureMode(_small);
        Filter(_view.Texture, new Rectangle(0, 0, _width, -_height), small, pixels / 2f / _width, pixels / 2f / _height);
        Raylib.EndTextureMode();
        Filter(_small.Texture, new Rectangle(0, 0, small.Width, -small.Height), full, pixels / 2f / _width, pixels / 2f / _height);
    }

    // Render textures are upside down, hence the negative source heights.
    private void Filter(Texture2D texture, Rectangle source, Rectangle destination, float stepX, float stepY)
    {
        Raylib.SetShaderValue(_shader, _stepLoc, new Vector2(stepX, stepY), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    private void Resize(int width, int height)
    {
        Unload();
        _width = width;
        _height = height;
        _view = Raylib.LoadRenderTexture(width, height);
        _small = Raylib.LoadRenderTexture(Math.Max(1, width / Shrink), Math.Max(1, height / Shrink));
        Raylib.SetTextureFilter(_view.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
    }

    private void Unload()
    {
        if (_width == 0) return;
        Raylib.UnloadRenderTexture(_view);
        Raylib.UnloadRenderTexture(_small);
        _width = _height = 0;
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_shader);
    }
}
