using System.Numerics;
using Endurra.Game.Story.Seams;
using Endurra.Platform.Audio;
using Endurra.Platform.Objects;

namespace Endurra.Game.Story;

/// <summary>The gallows on "DeathRopeRiggedOhShit": the rope that holds a hanged body by its head.</summary>
public class DeadGallows : SpringHold, IDeadGallows
{
    public const string ObjectName = "DeathRopeRiggedOhShit";
    public static readonly Vector3 Ready = new(46.522f, 7.075f, 100.763f);
    public static readonly Vector3 Lowered = new(46.522f, 6.85f, 100.763f);

    public GameObject? notRiggedDeathRoope;
    public AudioClip? m_TrapdoorClip;

    protected override float LinearDamping => 3f;

    protected override float SpringStrength => 7680f;

    public void getNewHand(GameObject? toDragObject)
    {
        npcsHead = toDragObject;
        isHolding = true;
    }

    public void playClipCarotine() => AudioSource.PlayClipAtPoint(m_TrapdoorClip, Transform.Position);

    /// <summary>The dummy rope shows exactly while nobody hangs; a hanging lowers the rope.</summary>
    public void doHideDummyDeathRope(bool myVal)
    {
        if (notRiggedDeathRoope is not null && notRiggedDeathRoope) notRiggedDeathRoope.SetActive(!myVal);
        Transform.Position = Ready;
        if (myVal) Transform.Position = Lowered;
    }

    public void releaseGallows()
    {
        isHolding = false;
        doHideDummyDeathRope(false);
        Transform.Position = Ready;
    }
}
