using System.Numerics;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Rendering;

public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>
/// A view along the object's forward, in perspective or orthographic; enabled cameras draw in
/// order of depth. Screen points are pixels from the bottom-left; viewport points are fractions
/// of the screen (0 to 1); the camera covers the whole screen.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Draws without perspective: sizes on screen do not change with the distance.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Layers drawn by this camera (bit per layer).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in Engine.Current.Cameras)
                if (c.CompareTag("MainCamera") && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    /// <summary>Enabled cameras, lowest depth first.</summary>
    public static Camera[] AllCameras => Engine.Current.Cameras.Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth).ToArray();

    private static ScreenState Screen => Engine.Current.Screen;

    public float Aspect => Screen.Height == 0 ? 1f : Screen.Width / (float)Screen.Height;

    public int PixelWidth => Screen.Width;

    public int PixelHeight => Screen.Height;

    protected override void OnEnable() => GameObject.Engine.Cameras.Add(this);

    protected override void OnDisable() => GameObject.Engine.Cameras.Remove(this);

    /// <summary>A ray through a screen point given in pixels from the bottom-left corner.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        float ndcX = screenPoint.X / Math.Max(1, Screen.Width) * 2f - 1f;
        float ndcY = screenPoint.Y / Math.Max(1, Screen.Height) * 2f - 1f;
        var rotation = Transform.Rotation;
        if (Orthographic)
        {
            var offset = new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, NearClipPlane);
            return new Ray(Transform.Position + Vector3.Transform(offset, rotation), Transform.Forward);
        }
        float halfHeight = HalfHeight;
        var local = new Vector3(ndcX * halfHeight * Aspect, ndcY * halfHeight, 1f);
        var origin = Transform.Position + Vector3.Transform(local * NearClipPlane, rotation);
        return new Ray(origin, Vector3.Transform(local, rotation));
    }

    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    public Ray ViewportPointToRay(Vector3 viewportPoint) => ScreenPointToRay(ViewportToScreenPoint(viewportPoint));

    /// <summary>Pixels from the bottom-left, and in z the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float ndcX, ndcY;
        if (Orthographic)
        {
            ndcX = local.X / (OrthographicSize * Aspect);
            ndcY = local.Y / OrthographicSize;
        }
        else
        {
            float halfHeight = HalfHeight;
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            ndcX = local.X / (z * halfHeight * Aspect);
            ndcY = local.Y / (z * halfHeight);
        }
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, local.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    /// <summary>Pixels from the bottom-left to fractions of the screen; z passes through.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screenPoint)
        => new(screenPoint.X / Math.Max(1, Screen.Width), screenPoint.Y / Math.Max(1, Screen.Height), screenPoint.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint)
        => new(viewportPoint.X * Screen.Width, viewportPoint.Y * Screen.Height, viewportPoint.Z);

    private float HalfHeight => MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
}
