using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>
/// The mannequin's procedural clips. Bones rest in a T-pose with identity rotations, so a pose sets
/// local rotations directly. Signs, for reading the numbers: a thigh or arm swings forward with a
/// negative turn about x; a knee bends with a positive one; the right elbow folds forward with a
/// negative turn about y, the left with a positive one; a right arm hangs down at about -78 degrees
/// about z, the left at +78.
/// </summary>
public static class MannequinPoses
{
    private const float HipsHeight = 0.95f;

    public static AnimationClip Idle() => Looping("Idle", 2f, s =>
    {
        float breath = MathF.Sin(s.NormalizedTime * MathF.Tau);
        ArmsDown(s, 0f, 0f, 10f);
        s.Pose.SetEuler(MannequinBones.Spine1, 1.5f * breath, Lean(s), 0f);
        s.Pose.SetPosition(MannequinBones.Hips, new Vector3(0f, HipsHeight, 0f));
    });

    public static AnimationClip Walk() => Stride("Walk", 1f, new Vector3(0f, 0f, 1.4f), legSwing: 25f, kneeBend: 30f, armSwing: 20f, elbow: 15f, lean: 3f, bob: 0.02f);

    public static AnimationClip Run() => Stride("Run", 0.66f, new Vector3(0f, 0f, 4f), legSwing: 45f, kneeBend: 80f, armSwing: 40f, elbow: 80f, lean: 12f, bob: 0.04f);

    /// <summary>A short, careful step of about 0.7 units a second, the pace of a half-tilted stick.</summary>
    public static AnimationClip CarefulWalk() => Stride("CarefulWalk", 1.25f, new Vector3(0f, 0f, 0.7f), legSwing: 15f, kneeBend: 22f, armSwing: 12f, elbow: 15f, lean: 4f, bob: 0.012f);

    /// <summary>Long fast strides of about 5.5 units a second, the pace of a full stick.</summary>
    public static AnimationClip Sprint() => Stride("Sprint", 0.55f, new Vector3(0f, 0f, 5.4f), legSwing: 55f, kneeBend: 95f, armSwing: 45f, elbow: 85f, lean: 15f, bob: 0.05f);

    public static AnimationClip Crawl() => Crawling("Crawl", 0.5f, 1f);

    public static AnimationClip CrawlStill() => Crawling("CrawlStill", 0f, 0f);

    public static AnimationClip Sit() => Looping("Sit", 2f, s =>
    {
        var p = s.Pose;
        p.SetPosition(MannequinBones.Hips, new Vector3(0f, 0.5f, 0f));
        p.SetEuler(MannequinBones.RightUpLeg, -90f, 0f, 0f);
        p.SetEuler(MannequinBones.LeftUpLeg, -90f, 0f, 0f);
        p.SetEuler(MannequinBones.RightLeg, 90f, 0f, 0f);
        p.SetEuler(MannequinBones.LeftLeg, 90f, 0f, 0f);
        p.SetEuler(MannequinBones.Spine, -4f, 0f, 0f);
        ArmsDown(s, -30f, -30f, 60f);
    });

    /// <summary>Falls on its back over the clip and stays there.</summary>
    public static AnimationClip Die()
    {
        var clip = new AnimationClip("Die", 1.2f, WrapMode.ClampForever);
        clip.PoseFunction = s =>
        {
            float k = Ease(s.NormalizedTime);
            var p = s.Pose;
            p.SetPosition(MannequinBones.Hips, new Vector3(0f, MathUtil.Lerp(HipsHeight, 0.14f, k), MathUtil.Lerp(0f, -0.35f, k)));
            p.SetEuler(MannequinBones.Hips, MathUtil.Lerp(0f, -85f, k), 0f, 0f);
            p.SetEuler(MannequinBones.RightUpLeg, MathUtil.Lerp(0f, -12f, k), 0f, MathUtil.Lerp(0f, 8f, k));
            p.SetEuler(MannequinBones.LeftUpLeg, MathUtil.Lerp(0f, -20f, k), 0f, MathUtil.Lerp(0f, -6f, k));
            p.SetEuler(MannequinBones.RightLeg, MathUtil.Lerp(0f, 15f, k), 0f, 0f);
            p.SetEuler(MannequinBones.LeftLeg, MathUtil.Lerp(0f, 30f, k), 0f, 0f);
            p.SetEuler(MannequinBones.RightArm, 0f, 0f, MathUtil.Lerp(-78f, -30f, k));
            p.SetEuler(MannequinBones.LeftArm, 0f, 0f, MathUtil.Lerp(78f, 40f, k));
            p.SetEuler(MannequinBones.Neck, MathUtil.Lerp(0f, -15f, k), MathUtil.Lerp(0f, 20f, k), 0f);
        };
        return clip;
    }

    /// <summary>The collapse of a character taken from behind: the knees give and the body folds forward.</summary>
    public static AnimationClip Slump() => Slumping("Slump", s => MathUtil.Clamp01(s.NormalizedTime));

    /// <summary>The end of the collapse, held.</summary>
    public static AnimationClip Slumped() => Slumping("Slumped", _ => 1f);

    private static AnimationClip Slumping(string name, Func<ClipSample, float> progress)
    {
        var clip = new AnimationClip(name, 1.4f, WrapMode.ClampForever);
        clip.PoseFunction = s =>
        {
            float k = progress(s);
            var p = s.Pose;
            p.SetPosition(MannequinBones.Hips, new Vector3(0f, MathUtil.Lerp(HipsHeight, 0.45f, k), 0f));
            p.SetEuler(MannequinBones.RightUpLeg, MathUtil.Lerp(0f, -70f, k), 0f, 0f);
            p.SetEuler(MannequinBones.LeftUpLeg, MathUtil.Lerp(0f, -60f, k), 0f, 0f);
            p.SetEuler(MannequinBones.RightLeg, MathUtil.Lerp(0f, 110f, k), 0f, 0f);
            p.SetEuler(MannequinBones.LeftLeg, MathUtil.Lerp(0f, 100f, k), 0f, 0f);
            p.SetEuler(MannequinBones.Spine, MathUtil.Lerp(0f, 35f, k), 0f, 0f);
            p.SetEuler(MannequinBones.Neck, MathUtil.Lerp(0f, 40f, k), 0f, 0f);
            p.SetEuler(MannequinBones.RightArm, 0f, 0f, MathUtil.Lerp(-78f, -85f, k));
            p.SetEuler(MannequinBones.LeftArm, 0f, 0f, MathUtil.Lerp(78f, 85f, k));
        };
        return clip;
    }

    /// <summary>Holds a weapon forward in both hands.</summary>
    public static AnimationClip Aim() => Looping("Aim", 2f, s =>
    {
        var p = s.Pose;
        float breath = MathF.Sin(s.NormalizedTime * MathF.Tau);
        p.SetPosition(MannequinBones.Hips, new Vector3(0f, HipsHeight, 0f));
        p.SetEuler(MannequinBones.RightArm, -2f + breath, -85f, 0f);
        p.SetEuler(MannequinBones.RightForeArm, 0f, -8f, 0f);
        p.SetEuler(MannequinBones.LeftArm, -2f + breath, 72f, -5f);
        p.SetEuler(MannequinBones.LeftForeArm, 0f, 35f, 0f);
        p.SetEuler(MannequinBones.Spine1, 2f, Lean(s), 0f);
        p.SetEuler(MannequinBones.Head, 5f, 0f, 0f);
    });

    private static AnimationClip Stride(string name, float length, Vector3 velocity, float legSwing, float kneeBend, float armSwing, float elbow, float lean, float bob)
    {
        var clip = Looping(name, length, s =>
        {
            float phase = s.NormalizedTime * MathF.Tau;
            float swing = MathF.Sin(phase);
            var p = s.Pose;
            p.SetEuler(MannequinBones.RightUpLeg, -legSwing * swing, 0f, 0f);
            p.SetEuler(MannequinBones.LeftUpLeg, legSwing * swing, 0f, 0f);
            // Each knee bends while its leg swings through, and nearly straightens on landing.
            p.SetEuler(MannequinBones.RightLeg, 5f + kneeBend * Positive(MathF.Cos(phase)), 0f, 0f);
            p.SetEuler(MannequinBones.LeftLeg, 5f + kneeBend * Positive(-MathF.Cos(phase)), 0f, 0f);
            ArmsDown(s, armSwing * swing, -armSwing * swing, elbow);
            p.SetEuler(MannequinBones.Spine, lean, 0f, 0f);
            p.SetEuler(MannequinBones.Spine1, 0f, 5f * swing + Lean(s), 0f);
            p.SetPosition(MannequinBones.Hips, new Vector3(0f, HipsHeight - bob + bob * MathF.Cos(2f * phase), 0f));
        });
        clip.RootVelocity = velocity;
        return clip;
    }

    /// <summary>Lies face down and pulls itself along with the arms; a pace of 0 lies still.</summary>
    private static AnimationClip Crawling(string name, float speed, float pace)
    {
        var clip = Looping(name, 1.2f, s =>
        {
            float swing = MathF.Sin(s.NormalizedTime * MathF.Tau) * pace;
            var p = s.Pose;
            p.SetPosition(MannequinBones.Hips, new Vector3(0f, 0.22f, 0f));
            p.SetEuler(MannequinBones.Hips, 80f, 0f, 0f);
            p.SetEuler(MannequinBones.Neck, -45f, 0f, 0f);
            p.SetEuler(MannequinBones.RightArm, 0f, 0f, 60f + 30f * swing);
            p.SetEuler(MannequinBones.LeftArm, 0f, 0f, -60f + 30f * swing);
            p.SetEuler(MannequinBones.RightForeArm, 0f, -40f, 0f);
            p.SetEuler(MannequinBones.LeftForeArm, 0f, 40f, 0f);
            p.SetEuler(MannequinBones.RightUpLeg, -20f + 15f * swing, 0f, 5f);
            p.SetEuler(MannequinBones.LeftUpLeg, -20f - 15f * swing, 0f, -5f);
            p.SetEuler(MannequinBones.RightLeg, 40f, 0f, 0f);
            p.SetEuler(MannequinBones.LeftLeg, 40f, 0f, 0f);
        });
        clip.RootVelocity = new Vector3(0f, 0f, speed);
        return clip;
    }

    /// <summary>Arms hanging at the sides, swung forward (negative) or back, elbows folded forward.</summary>
    private static void ArmsDown(ClipSample s, float rightSwing, float leftSwing, float elbow)
    {
        s.Pose.SetEuler(MannequinBones.RightArm, rightSwing, 0f, -78f);
        s.Pose.SetEuler(MannequinBones.LeftArm, leftSwing, 0f, 78f);
        s.Pose.SetEuler(MannequinBones.RightForeArm, 0f, -elbow, 0f);
        s.Pose.SetEuler(MannequinBones.LeftForeArm, 0f, elbow, 0f);
    }

    /// <summary>The chest turns a little into a turn ("Turn" is in radians).</summary>
    private static float Lean(ClipSample s) => Math.Clamp(s.Parameters.GetFloat("Turn"), -1f, 1f) * 10f;

    private static AnimationClip Looping(string name, float length, Action<ClipSample> pose)
        => new(name, length, WrapMode.Loop) { PoseFunction = pose };

    private static float Positive(float value) => MathF.Max(0f, value);

    private static float Ease(float t)
    {
        t = MathUtil.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
