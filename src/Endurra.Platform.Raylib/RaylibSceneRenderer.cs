using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;
using Color = Endurra.Platform.Rendering.Color;

/// <summary>
/// Draws every enabled camera's view of the mesh renderers, lit by the first directional light.
/// The engine's world is left-handed (z forward); raylib's is right-handed, so z is mirrored here.
/// </summary>
internal sealed unsafe class RaylibSceneRenderer
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            float diffuse = abs(dot(n, -lightDir)) * 0.15 + max(dot(n, -lightDir), 0.0) * 0.6;
            vec3 lit = texel.rgb * (vec3(0.35) + lightColor * diffuse) + emission;
            finalColor = vec4(lit, texel.a);
        }
        """;

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly RaylibMeshes _meshes = new();
    private readonly RaylibTextures _textures = new();
    private readonly Shader _shader;
    private readonly int _lightDirLoc;
    private readonly int _lightColorLoc;
    private readonly int _emissionLoc;
    private Raylib_cs.Material _material;
    private int _draws, _triangles, _drawn;

    public RenderStats Stats { get; private set; }

    public RaylibSceneRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _lightDirLoc = Raylib.GetShaderLocation(_shader, "lightDir");
        _lightColorLoc = Raylib.GetShaderLocation(_shader, "lightColor");
        _emissionLoc = Raylib.GetShaderLocation(_shader, "emission");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public RlColor ClearColor(Engine engine)
    {
        var cameras = Camera.AllCameras;
        return cameras.Length == 0 ? new RlColor(20, 20, 28, 255) : ToRaylib(cameras[0].BackgroundColor);
    }

    public void Draw(Engine engine)
    {
        var renderers = engine.Renderers;
        var texts = engine.TextMeshes;
        var particles = ParticleRegistry.Of(engine).CollectViews();
        SetLight(engine);
        _draws = _triangles = _drawn = 0;
        foreach (var camera in Camera.AllCameras)
        {
            if (camera.ClearFlags == CameraClearFlags.Depth) Rlgl.DrawRenderBatchActive();
            Raylib.BeginMode3D(ToRaylib(camera));
            Rlgl.DisableBackfaceCulling();
            foreach (var r in renderers)
                if ((camera.CullingMask & (1 << r.GameObject.Layer)) != 0 && r.IsActiveAndEnabled) DrawRenderer(r);
            Rlgl.EnableBackfaceCulling();
            DrawParticles(particles);
            Raylib.EndMode3D();
            DrawTexts(camera, texts, engine.Screen);
        }
        Stats = new RenderStats(_draws, _triangles, _drawn, 0);
    }

    private void SetLight(Engine engine)
    {
        Light? light = null;
        foreach (var l in engine.Lights)
            if (l.Type == LightType.Directional) { light = l; break; }
        var direction = light is null ? Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f)) : light.Transform.Forward;
        direction.Z = -direction.Z;
        var color = light is null ? new Vector3(1f, 1f, 1f) : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        Raylib.SetShaderValue(_shader, _lightDirLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColorLoc, color, ShaderUniformDataType.Vec3);
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorldMatrix;
        var materials = renderer.SharedMaterials;
        var parts = _meshes.Parts(renderer.Mesh);
        _drawn++;
        for (int i = 0; i < parts.Length; i++)
        {
            var material = materials[Math.Min(i, materials.Length - 1)];
            var model = Mirror * parts[i].Fit * world * Mirror;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(material.Color);
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.MainTexture);
            var emission = new Vector3(material.EmissionColor.R, material.EmissionColor.G, material.EmissionColor.B);
            Raylib.SetShaderValue(_shader, _emissionLoc, emission, ShaderUniformDataType.Vec3);
            Raylib.DrawMesh(parts[i].Mesh, _material, Matrix4x4.Transpose(model));
            _draws++;
            _triangles += parts[i].Mesh.TriangleCount;
        }
    }

    private void DrawParticles(IReadOnlyList<ParticleView> particles)
    {
        _triangles += particles.Count * 48;
        foreach (var p in particles)
            Raylib.DrawSphereEx(Flip(p.Position), MathF.Max(0.005f, p.Size * 0.5f), 4, 6, ToRaylib(p.Color));
    }

    private static void DrawTexts(Camera camera, HashSet<TextMesh> texts, ScreenState screen)
    {
        float halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        foreach (var text in texts)
        {
            if (!text.IsActiveAndEnabled || string.IsNullOrEmpty(text.Text)) continue;
            var p = camera.WorldToScreenPoint(text.Transform.Position);
            if (p.Z <= camera.NearClipPlane) continue;
            float pixels = text.CharacterSize * text.FontSize / 10f / (p.Z * halfHeight) * screen.Height * 0.5f;
            int size = Math.Clamp((int)pixels, 6, 200);
            int width = Raylib.MeasureText(text.Text, size);
            Raylib.DrawText(text.Text, (int)(p.X - width / 2f), (int)(screen.Height - p.Y - size / 2f), size, ToRaylib(text.Color));
        }
    }

    private static Camera3D ToRaylib(Camera camera)
    {
        var t = camera.Transform;
        var position = Flip(t.Position);
        return new Camera3D
        {
            Position = position,
            Target = Flip(t.Position + t.Forward),
            Up = Flip(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    internal static RlColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f), 0, 255));
}
