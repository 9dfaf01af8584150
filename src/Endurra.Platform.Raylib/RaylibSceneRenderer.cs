/*
 * Renders the scene once per camera and adds up the counts for Stats. For each camera, Draw
 * gathers the visible lights, builds the draw list from them, sets the matrices in BeginCamera,
 * then runs the mesh, world and particle passes before EndCamera restores the 2D state. The draw
 * list, light set, light areas and particle quads are reused and hold only the current camera's
 * data. The blended passes come after the meshes so that the depth the meshes wrote can hide them.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Draws every enabled camera's view: the mesh renderers it can see in instanced batches lit by the
/// sun and the nearby point and spot lights, then the 3D texts and world sprites, then the particles.
/// </summary>
internal sealed class RaylibSceneRenderer : IDisposable
{
    private readonly RaylibMeshes _meshes = new();
    private readonly RaylibTextures _textures = new();
    private readonly RaylibMeshPass _meshPass;
    private readonly RaylibParticlePass _particlePass = new();
    private readonly RaylibWorldPass _worldPass;
    private readonly DrawList _drawList = new();
    private readonly LightSet _lights = new();
    private readonly ParticleQuads _particles = new();
    private readonly List<RectF?> _lightAreas = new();

    public RaylibSceneRenderer()
    {
        // The passes borrow these meshes and textures; this class keeps ownership of them.
        _meshPass = new RaylibMeshPass(_meshes, _textures);
        _worldPass = new RaylibWorldPass(_textures);
    }

    public RenderStats Stats { get; private set; }

    public RlColor ClearColor(Engine engine)
    {
        var cameras = Camera.AllCameras;
        return cameras.Length == 0 ? new RlColor(20, 20, 28, 255) : RaylibSpace.ToRaylib(cameras[0].BackgroundColor);
    }

    public void Draw(Engine engine)
    {
        // Collected once for the frame, while the quads are rebuilt per camera below because they
        // turn to face it.
        var particles = engine.Systems.Get<ParticleRegistry>().CollectViews();
        int draws = 0, triangles = 0, drawn = 0, culled = 0;
        foreach (var camera in Camera.AllCameras)
        {
            if (camera.ClearFlags == CameraClearFlags.Depth) Rlgl.DrawRenderBatchActive();
            var frustum = Frustum.Of(camera);
            var t = camera.Transform;
            // Must run before the draw list is built and the areas are filled, as both read
            // _lights.Local.
            _lights.Gather(frustum, t.Position, engine.Lights);
            _drawList.Build(frustum, t.Position, t.Forward, camera.CullingMask, engine.Renderers, engine.Time.Time, _lights.Local,
                ViewScale.Of(camera));
            var viewProjection = BeginCamera(camera, engine.Screen);
            _lightAreas.Clear();
            // Adds one area per local light in the same order, so an index means the same light in
            // both lists.
            foreach (var light in _lights.Local) _lightAreas.Add(ScreenArea.OfSphere(camera, light.Position, light.Range));
            _meshPass.Draw(_drawList, viewProjection, _lights, _lightAreas, engine.Screen.Height);
            _worldPass.Draw(camera, frustum, engine.TextMeshes, engine.Systems.Get<SpriteRegistry>().Sprites);
            _particles.Build(particles, t.Position, t.Rotation, frustum);
            int particleTriangles = _particlePass.Draw(_particles.Quads);
            EndCamera();
            // The particles go out as a single batch, so they count as one draw, or none when no
            // quad was visible.
            draws += _meshPass.Drawn.DrawCalls + (particleTriangles > 0 ? 1 : 0);
            triangles += _meshPass.Drawn.Triangles + particleTriangles;
            drawn += _drawList.Drawn;
            culled += _drawList.Culled;
        }
        Stats = new RenderStats(draws, triangles, drawn, culled);
    }

    // Like raylib's own 3D mode (perspective or orthographic), but with the camera's near and far planes.
    private static Matrix4x4 BeginCamera(Camera camera, ScreenState screen)
    {
        // Flushes what is queued under the old matrices; the projection pushed below is popped by
        // EndCamera, so the two must pair up.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double near = Math.Max(0.01, camera.NearClipPlane);
        // Keeps far beyond near, since equal planes would divide by zero in the projection.
        double far = Math.Max(near + 0.01, camera.FarClipPlane);
        // Both sides are at least 1, so a window of zero height still gives a finite aspect.
        double aspect = Math.Max(1, screen.Width) / (double)Math.Max(1, screen.Height);
        if (camera.Orthographic)
        {
            // Half the height of the view: a size of 5 shows 10 units from bottom to top.
            double half = camera.OrthographicSize;
            Rlgl.Ortho(-half * aspect, half * aspect, -half, half, near, far);
        }
        else
        {
            // Half the height of the near plane, from the vertical field of view in degrees: near
            // 0.1 and 60 degrees give 0.1 * tan(30°), about 0.058.
            double top = near * Math.Tan(camera.FieldOfView * 0.5 * Math.PI / 180.0);
            Rlgl.Frustum(-top * aspect, top * aspect, -top, top, near, far);
        }
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var t = camera.Transform;
        // Eye, target and up are all mirrored, so a camera at the origin facing +z looks down -z,
        // the way a right-handed view does.
        var view = Raymath.MatrixLookAt(RaylibSpace.Flip(t.Position), RaylibSpace.Flip(t.Position + t.Forward), RaylibSpace.Flip(t.Up));
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
        // Read back from rlgl so the instanced meshes use the same matrices as the batched passes;
        // view comes first, then projection.
        return Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    /// <summary>
    /// Flushes the batch, pops the projection BeginCamera pushed, resets the view and turns the
    /// depth test off.
    /// </summary>
    private static void EndCamera() => Raylib.EndMode3D();

    public void Dispose()
    {
        _meshPass.Dispose();
        _particlePass.Dispose();
        _worldPass.Dispose();
        _meshes.Dispose();
    }
}
