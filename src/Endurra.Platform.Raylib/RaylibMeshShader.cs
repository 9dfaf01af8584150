using System.Numerics;
using Raylib_cs;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>How a mesh shader lights its pixels.</summary>
internal enum MeshLighting
{
    /// <summary>The sun per vertex, and a few local lights per pixel.</summary>
    Lit,

    /// <summary>Only one local light's share, added over what an opaque pass drew.</summary>
    LightPass,
}

/// <summary>
/// A shader of the instanced meshes: each instance brings its matrix, colour, emission and texture
/// transform. The sun shades each vertex; point and spot lights shade each pixel. Software GL
/// spends most of a frame on pixels, so only pixels a local light reaches pay for it.
/// </summary>
internal sealed class RaylibMeshShader : IDisposable
{
    public const int InstanceLocation = 8;
    public const int InstanceVectors = 7;

    private const string VertexShader = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceEmission;
        layout(location = 14) in vec4 instanceUv;
        uniform mat4 viewProjection;
        invariant gl_Position;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out vec3 fragEmission;
        #if LIGHTS > 0
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec3 fragBase;
        #endif
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            // Dividing by the squared scale turns the model matrix into its inverse transpose for normals.
            vec3 scale2 = vec3(dot(instanceModel[0].xyz, instanceModel[0].xyz), dot(instanceModel[1].xyz, instanceModel[1].xyz), dot(instanceModel[2].xyz, instanceModel[2].xyz));
            vec3 n = normalize(mat3(instanceModel) * (vertexNormal / max(scale2, vec3(1e-8))));
            float sun = dot(n, -sunDirection);
            vec3 light = vec3(0.35) + sunColor * (abs(sun) * 0.15 + max(sun, 0.0) * 0.6);
            fragTexCoord = vertexTexCoord * instanceUv.xy + instanceUv.zw;
            fragTint = vec4(instanceColor.rgb * light, instanceColor.a);
            fragEmission = instanceEmission.rgb;
            #if LIGHTS > 0
            fragPosition = world.xyz;
            fragNormal = n;
            fragBase = instanceColor.rgb;
            #endif
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentShader = """
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in vec3 fragEmission;
        uniform sampler2D texture0;
        #if LIGHTS > 0
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec3 fragBase;
        uniform vec4 lightPosition[LIGHTS];
        uniform vec4 lightColor[LIGHTS];
        uniform vec4 lightSpot[LIGHTS];
        vec3 share(vec4 position, vec4 color, vec4 spot, vec3 n)
        {
            vec3 toLight = position.xyz - fragPosition;
            float d2 = dot(toLight, toLight);
            float fade = max(1.0 - d2 * position.w, 0.0);
            vec3 l = toLight * inversesqrt(max(d2, 1e-6));
            // A point light's cone test always passes: its cosine lies below any angle's, edge included.
            float cone = smoothstep(spot.w, mix(spot.w, 1.0, 0.25), dot(-l, spot.xyz));
            return color.rgb * (max(dot(n, l), 0.0) * fade * fade * cone);
        }
        #endif
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            #if LIGHTS > 0
            vec3 n = normalize(fragNormal);
            vec3 local = vec3(0.0);
            // A loop of fixed length unrolls to fixed indices: software GL fetches indexed uniforms slowly.
            for (int i = 0; i < LIGHTS; i++) local += share(lightPosition[i], lightColor[i], lightSpot[i], n);
            #endif
            #ifdef LIGHT_PASS
            finalColor = vec4(texel.rgb * fragBase * local, 1.0);
            #else
            vec3 rgb = texel.rgb * fragTint.rgb;
            #if LIGHTS > 0
            rgb += texel.rgb * fragBase * local;
            #endif
            finalColor = vec4(rgb + fragEmission, texel.a * fragTint.a);
            #endif
        }
        """;

    private const float PointCone = -2f;

    private readonly int _lights;
    private readonly int _viewProjection, _texture, _sunDirection, _sunColor, _lightPosition, _lightColor, _lightSpot;
    private readonly Vector4[] _positions;
    private readonly Vector4[] _colors;
    private readonly Vector4[] _spots;

    /// <param name="lights">How many local lights each pixel adds up (0 to <see cref="MaxLights"/>; a light pass has one).</param>
    public RaylibMeshShader(MeshLighting lighting, int lights)
    {
        _lights = lighting == MeshLighting.LightPass ? 1 : lights;
        string header = $"#version 330\n#define LIGHTS {_lights}\n" + (lighting == MeshLighting.LightPass ? "#define LIGHT_PASS\n" : "");
        Shader = Raylib.LoadShaderFromMemory(header + VertexShader, header + FragmentShader);
        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        _texture = Raylib.GetShaderLocation(Shader, "texture0");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _lightPosition = Raylib.GetShaderLocation(Shader, "lightPosition");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _lightSpot = Raylib.GetShaderLocation(Shader, "lightSpot");
        _positions = new Vector4[Math.Max(1, _lights)];
        _colors = new Vector4[Math.Max(1, _lights)];
        _spots = new Vector4[Math.Max(1, _lights)];
    }

    /// <summary>The most local lights one shader adds up per pixel.</summary>
    public const int MaxLights = 4;

    public Shader Shader { get; }

    /// <summary>
    /// Binds the shader with the view, the sun and the local lights of the mask (the first ones
    /// this shader takes), in the window's mirrored space.
    /// </summary>
    public void Begin(Matrix4x4 viewProjection, LightSet lights, int lightMask)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, viewProjection);
        Raylib.SetShaderValue(Shader, _texture, 0, ShaderUniformDataType.Int);
        var sun = lights.Sun;
        Raylib.SetShaderValue(Shader, _sunDirection, RaylibSpace.Flip(sun.Direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, new Vector3(sun.Color.R, sun.Color.G, sun.Color.B), ShaderUniformDataType.Vec3);
        if (_lights == 0) return;
        int n = 0;
        for (int i = 0; i < lights.Local.Count && n < _lights; i++)
        {
            if ((lightMask & (1 << i)) == 0) continue;
            var light = lights.Local[i];
            _positions[n] = new Vector4(RaylibSpace.Flip(light.Position), 1f / (light.Range * light.Range));
            _colors[n] = new Vector4(light.Color.R, light.Color.G, light.Color.B, 1f);
            _spots[n] = new Vector4(RaylibSpace.Flip(light.Direction), light.Type == LightType.Spot ? light.SpotCosine : PointCone);
            n++;
        }
        // A light the mask did not fill adds nothing.
        for (; n < _lights; n++) _colors[n] = Vector4.Zero;
        Raylib.SetShaderValueV(Shader, _lightPosition, _positions, ShaderUniformDataType.Vec4, _lights);
        Raylib.SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec4, _lights);
        Raylib.SetShaderValueV(Shader, _lightSpot, _spots, ShaderUniformDataType.Vec4, _lights);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
