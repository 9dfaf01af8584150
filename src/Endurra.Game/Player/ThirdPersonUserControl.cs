using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Net;
using Endurra.Platform.Objects;
using Endurra.Platform.Physics;
using Endurra.Platform.Rendering;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Player;

/// <summary>
/// Reads the on-screen stick at every physics step, turns it into a camera-relative movement for the
/// body and moves the heroine forward by the speed ladder.
/// </summary>
public class ThirdPersonUserControl : Component
{
    public ThirdPersonCharacter? m_Character;
    public Transform? m_Cam;
    public Vector3 m_CamForward;
    public Vector3 m_Move;
    public bool m_Jump;
    public float speedMeUp = 10f;
    public NetworkView? networkView;

    protected override void Awake() => networkView = GetComponent<NetworkView>();

    protected override void Start()
    {
        m_Character = GetComponent<ThirdPersonCharacter>();
        if (Camera.Main is { } main) m_Cam = main.Transform;
    }

    public void updateMainCamera(Camera camera) => m_Cam = camera.Transform;

    public void SmoothMove()
    {
    }

    protected override void FixedUpdate()
    {
        if (AllStaticMemberVariable.isBattlieFieldLoaded() && !AllStaticMemberVariable.OFFLINE_MODE
            && networkView is { IsMine: false }) return;
        var stick = JoystickHelper.MovementStick();
        Step(stick.X, stick.Y, Time.DeltaTime);
    }

    /// <summary>One step of movement for a stick position (h, v).</summary>
    public void Step(float h, float v, float deltaTime)
    {
        if (m_Character is null) return;
        if (m_Cam is not null)
        {
            var forward = m_Cam.Forward with { Y = 0f };
            m_CamForward = forward.Length() <= 1e-05f ? Vector3.Zero : Vector3.Normalize(forward);
            m_Move = v * m_CamForward + h * m_Cam.Right;
            MoveForward(StepLength(h, v, deltaTime));
        }
        m_Character.Move(m_Move, false, false);
        m_Jump = false;
    }

    /// <summary>How far the body goes forward in one step, by the first matching case.</summary>
    public float StepLength(float h, float v, float deltaTime)
    {
        var c = m_Character!;
        bool offCentre = h != 0f || v != 0f;
        float stick = MathF.Abs(h) + MathF.Abs(v);
        float baseLength = speedMeUp * deltaTime;
        if (c.m_Crawling && !c.m_CleaningWithSponge) return offCentre ? baseLength * stick : 0f;
        if (c.m_Dragging) return offCentre ? baseLength * 1.75f * stick : 0f;
        if (c.m_CleaningWithSponge) return offCentre ? baseLength * 0.0001f * stick : 0f;
        float forward = c.m_Animator?.GetFloat("Forward") ?? 0f;
        return baseLength * ThirdPersonSpeedLadder.Factor(forward, c.m_ShoppingCart);
    }

    // A dynamic body is moved by its velocity so walls hold it; anything else by its position.
    private void MoveForward(float length)
    {
        var displacement = Transform.Forward * length;
        var body = m_Character!.m_Rigidbody;
        float dt = Time.DeltaTime;
        if (body is { IsKinematic: false } && dt > 0f)
        {
            var v = displacement / dt;
            body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
            return;
        }
        Transform.Position += displacement;
    }
}
