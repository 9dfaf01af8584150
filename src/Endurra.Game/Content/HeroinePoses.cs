using System.Numerics;
using Endurra.Platform.Animation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>
/// The heroine's own clips on top of the mannequin's: the arms that hold each kind of weapon laid
/// over the legs of idle, walk and run, the aim of each kind, and the jump. A weapon in the right
/// hand points along the forearm, so the arms aim it by pointing the forearm.
/// </summary>
public static class HeroinePoses
{
    /// <summary>The weapon poses by their animator flag; the aim takes its arms from the same flags.</summary>
    public const string Pistol = "HoldingPistol";
    public const string Rifle = "HoldingRifle";
    public const string Heavy = "HoldingIdle";

    public static readonly string[] WeaponFlags = { Pistol, Rifle, Heavy };

    /// <summary>A copy of a clip (length, root motion, events) whose arms are set after its own pose.</summary>
    public static AnimationClip Over(AnimationClip basis, string name, Action<ClipSample> arms)
    {
        var clip = new AnimationClip(name, basis.Length, basis.WrapMode)
        {
            RootVelocity = basis.RootVelocity,
            RootTurnSpeed = basis.RootTurnSpeed,
        };
        foreach (var e in basis.Events) clip.AddEvent(e.Time, e.FunctionName, e.Parameter);
        var own = basis.PoseFunction;
        clip.PoseFunction = s =>
        {
            own?.Invoke(s);
            arms(s);
        };
        return clip;
    }

    /// <summary>Carried arms by flag, while she stands, walks or runs.</summary>
    public static Action<ClipSample> Carry(string flag) => flag switch
    {
        Pistol => PistolReady,
        Rifle => RifleReady,
        _ => HeavyReady,
    };

    /// <summary>Arms of the aim, by the flag of the weapon in hand (both hands forward without one).</summary>
    public static void Aim(ClipSample s)
    {
        var p = s.Parameters;
        if (p.GetBool(Rifle)) RifleAim(s);
        else if (p.GetBool(Heavy)) HeavyAim(s);
        else PistolAim(s);
    }

    /// <summary>Pistol in the right hand at the ready, pointing ahead and a little down; the left arm keeps its swing.</summary>
    private static void PistolReady(ClipSample s)
    {
        s.Pose.SetEuler(MannequinBones.RightArm, -19f, -4f, -78f);
        s.Pose.SetEuler(MannequinBones.RightForeArm, -11f, -60f, 0f);
    }

    /// <summary>Long gun across the chest, muzzle to the left and down, the left hand on the fore-end.</summary>
    private static void RifleReady(ClipSample s)
    {
        s.Pose.SetEuler(MannequinBones.RightArm, 7f, -25f, -89f);
        s.Pose.SetEuler(MannequinBones.RightForeArm, 0f, -95f, 0f);
        s.Pose.SetEuler(MannequinBones.LeftArm, -46f, 65f, 57f);
        s.Pose.SetEuler(MannequinBones.LeftForeArm, 0f, 3f, 0f);
    }

    /// <summary>A heavy weapon held low before the body in both hands, muzzle forward and down.</summary>
    private static void HeavyReady(ClipSample s)
    {
        s.Pose.SetEuler(MannequinBones.RightArm, 9f, -12f, -87f);
        s.Pose.SetEuler(MannequinBones.RightForeArm, -2f, -86f, 0f);
        s.Pose.SetEuler(MannequinBones.LeftArm, -49f, 64f, 68f);
        s.Pose.SetEuler(MannequinBones.LeftForeArm, 0f, 1f, 0f);
    }

    /// <summary>Both arms out ahead at eye height, the left hand beside the right, the pistol upright.</summary>
    private static void PistolAim(ClipSample s)
    {
        float breath = MathF.Sin(s.NormalizedTime * MathF.Tau) * 0.8f;
        s.Pose.SetEuler(MannequinBones.RightArm, 106f + breath, -31f, 69f);
        s.Pose.SetEuler(MannequinBones.RightForeArm, -168f, 20f, 0f);
        s.Pose.SetEuler(MannequinBones.LeftArm, -7f + breath, 116f, 5f);
        s.Pose.SetEuler(MannequinBones.LeftForeArm, 0f, 3f, 0f);
        s.Pose.SetEuler(MannequinBones.Head, 5f, 0f, 0f);
    }

    /// <summary>Stock to the shoulder: the right forearm ahead at chest height, the left arm reaching to the barrel.</summary>
    private static void RifleAim(ClipSample s)
    {
        float breath = MathF.Sin(s.NormalizedTime * MathF.Tau) * 0.8f;
        s.Pose.SetEuler(MannequinBones.RightArm, 23f + breath, -16f, -105f);
        s.Pose.SetEuler(MannequinBones.RightForeArm, 15f, -130f, 0f);
        s.Pose.SetEuler(MannequinBones.LeftArm, -48f + breath, 77f, 54f);
        s.Pose.SetEuler(MannequinBones.LeftForeArm, 0f, 30f, 0f);
        s.Pose.SetEuler(MannequinBones.Head, 8f, 8f, 0f);
    }

    /// <summary>A heavy weapon raised level before the chest in both hands.</summary>
    private static void HeavyAim(ClipSample s)
    {
        s.Pose.SetEuler(MannequinBones.RightArm, 10f, -8f, -100f);
        s.Pose.SetEuler(MannequinBones.RightForeArm, 9f, -111f, 0f);
        s.Pose.SetEuler(MannequinBones.LeftArm, -59f, 72f, 58f);
        s.Pose.SetEuler(MannequinBones.LeftForeArm, 0f, 5f, 0f);
    }

    /// <summary>
    /// In the air, by the body's vertical speed ("Jump"): knees drawn up and arms raised going up,
    /// legs reaching down for the ground coming down.
    /// </summary>
    public static BlendTree Jump() => new BlendTree("Jump", "Jump")
        .Add(Airborne("JumpFall", knees: 25f, thighs: -15f, arms: 55f), -3f)
        .Add(Airborne("JumpRise", knees: 75f, thighs: -50f, arms: 30f), 2f);

    private static AnimationClip Airborne(string name, float knees, float thighs, float arms) =>
        new(name, 1f, WrapMode.Loop)
        {
            PoseFunction = s =>
            {
                var p = s.Pose;
                p.SetPosition(MannequinBones.Hips, new Vector3(0f, 0.95f, 0f));
                p.SetEuler(MannequinBones.RightUpLeg, thighs, 0f, 0f);
                p.SetEuler(MannequinBones.LeftUpLeg, thighs * 0.6f, 0f, 0f);
                p.SetEuler(MannequinBones.RightLeg, knees, 0f, 0f);
                p.SetEuler(MannequinBones.LeftLeg, knees * 0.8f, 0f, 0f);
                p.SetEuler(MannequinBones.RightArm, -10f, 0f, -arms);
                p.SetEuler(MannequinBones.LeftArm, -10f, 0f, arms);
                p.SetEuler(MannequinBones.RightForeArm, 0f, -25f, 0f);
                p.SetEuler(MannequinBones.LeftForeArm, 0f, 25f, 0f);
                p.SetEuler(MannequinBones.Spine, 6f, 0f, 0f);
            },
        };
}
