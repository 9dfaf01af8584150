using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Time;

namespace Endurra.Game.Player;

/// <summary>A screen notice's text that rises each frame and takes its notice (its parent) away after 3 s.</summary>
public abstract class NoticeMotion : Component
{
    public const float Lifetime = 3f;

    public float speed;
    public float exatraspeed = 0.01f;

    // Kept from the scenes; nothing reads them.
    public float textSite = 40f;
    public float nextUpdate = 1f;

    protected override void Start()
    {
        var parent = Transform.Parent;
        Destroy(parent is null ? GameObject : parent.GameObject, Lifetime);
    }

    // The rise per frame does not scale with the frame time.
    protected void Rise() => Transform.LocalPosition += new Vector3(0f, speed + exatraspeed, 0f);
}

/// <summary>Jumps to a random spot first, then rises ever faster.</summary>
public class Motion2dText : NoticeMotion
{
    public float timeCapsule = 1.2f;

    public Motion2dText() => speed = 0.71f;

    protected override void Start()
    {
        base.Start();
        Transform.LocalPosition += new Vector3(GameRandom.Range(-100, 100), GameRandom.Range(-100, 100), 0f);
    }

    protected override void Update()
    {
        exatraspeed += Platform.Time.Time.DeltaTime * 0.02f * timeCapsule;
        Rise();
    }
}

/// <summary>Rises in place, a little faster each frame.</summary>
public class Motion2dTextSlow : NoticeMotion
{
    public Motion2dTextSlow() => speed = 0.21f;

    protected override void Update()
    {
        exatraspeed += 0.01f;
        Rise();
    }
}

/// <summary>A 3D hit text that drifts up, grows slowly and goes after 3.5 s.</summary>
public class TextAddMotion : Component
{
    public float tinyValue = 0.0002f;
    public float timeCapsule = 12.5f;

    protected override void Start() => Destroy(GameObject, 3.5f);

    protected override void Update()
    {
        float dt = Platform.Time.Time.DeltaTime;
        Transform.LocalPosition += new Vector3(0f, dt * 0.012f * timeCapsule, 0f);
        float grow = tinyValue * dt * timeCapsule;
        Transform.LocalScale += new Vector3(grow, grow, grow);
    }
}
