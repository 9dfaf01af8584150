using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Battlefield;

/// <summary>A pet's body: it turns toward where its agent wants to go and tells its animator idle, walk or run.</summary>
public class ThirdPersonCharacterPet : Component
{
    public float m_MovingTurnSpeed = 360f;
    public float m_StationaryTurnSpeed = 180f;
    public float m_TurnAmount;
    public float m_ForwardAmount;

    /// <summary>The animator's "animation": 0 idle, 1 walk, 2 run.</summary>
    public int animation;

    public void Move(Vector3 move, bool crouch, bool jump)
    {
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        var local = Vector3.Transform(move, Quaternion.Inverse(Transform.Rotation));
        m_TurnAmount = local.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(local.X, local.Z);
        m_ForwardAmount = local.Z;
        float speed = m_StationaryTurnSpeed + (m_MovingTurnSpeed - m_StationaryTurnSpeed) * Math.Clamp(m_ForwardAmount, 0f, 1f);
        Transform.Rotate(new Vector3(0f, m_TurnAmount * speed * Time.DeltaTime, 0f));
        animation = m_ForwardAmount >= 0.7f ? 2 : m_ForwardAmount >= 0.1f ? 1 : 0;
        GetComponent<Animator>()?.SetInteger("animation", animation);
    }
}
