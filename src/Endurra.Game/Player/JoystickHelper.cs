using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

/// <summary>Releases and hides the on-screen stick while the player may not move.</summary>
public class JoystickHelper : Component
{
    public const string MovementStickName = "Movement";

    public GameObject? mobileJoystick;
    public GameObject? mobileJoystickParent;
    public Joystick? joystick;
    public Canvas? canvas;
    public CanvasGroup? canvasGroup;

    /// <summary>True while the movement stick is off centre.</summary>
    public static bool isPlayerRunning()
    {
        var stick = MovementStick();
        return stick.X != 0f || stick.Y != 0f;
    }

    /// <summary>The movement stick's position, zero when the scene has none.</summary>
    public static Vector2 MovementStick()
    {
        var stick = CachedStick();
        return stick is null ? Vector2.Zero : stick.Direction;
    }

    // Asked every physics step; a search of the whole scene each time is wasted work. One engine per
    // thread, so one stick per thread.
    [ThreadStatic] private static Joystick? _stick;

    private static Joystick? CachedStick()
    {
        if (_stick is { IsDestroyed: false } s && s.GameObject.ActiveInHierarchy && s.GameObject.Name == MovementStickName) return s;
        return _stick = GameObject.Find(MovementStickName)?.GetComponent<Joystick>();
    }

    public static bool MovementLocked() =>
        AllStaticMemberVariable.playerCannotMoveJoystick || AllStaticMemberVariable.playerCannotMoveJoystickAndCamera
        || AllStaticMemberVariable.playerIsCurrentlySitting || AllStaticMemberVariable.playerIsCurrentlyDoingStealthKill
        || AllStaticMemberVariable.playerIsCurrentlyDoingBath;

    protected override void FixedUpdate()
    {
        bool locked = MovementLocked();
        if (locked) joystick?.Release();
        if (canvas is not null) canvas.Enabled = !locked;
    }
}
