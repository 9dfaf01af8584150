namespace Endurra.Platform.Physics;

/// <summary>One limit of a character joint, in degrees, with its bounce and the distance at which it starts acting.</summary>
public struct SoftJointLimit
{
    public float Limit;
    public float Bounciness;
    public float ContactDistance;

    public SoftJointLimit(float limit) : this() => Limit = limit;
}

/// <summary>A spring that softens a limit; a spring of 0 keeps the limit hard.</summary>
public struct SoftJointLimitSpring
{
    public float Spring;
    public float Damper;
}

/// <summary>The angle range of a hinge, in degrees.</summary>
public struct JointLimits
{
    public float Min;
    public float Max;
    public float Bounciness;

    public JointLimits(float min, float max) : this()
    {
        Min = min;
        Max = max;
    }
}

/// <summary>A spring that drives a hinge toward a target angle, in degrees.</summary>
public struct JointSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;
}
