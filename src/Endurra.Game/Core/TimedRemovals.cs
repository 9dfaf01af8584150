using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

/// <summary>Removes its object a fixed time after the object starts.</summary>
public abstract class TimedRemoval : Component
{
    protected abstract float DelaySeconds { get; }

    protected override void Start() => Destroy(GameObject, DelaySeconds);
}

/// <summary>Despite its name, removes its object after 5 s.</summary>
public class DestroyAfter10Seconds : TimedRemoval
{
    protected override float DelaySeconds => 5f;
}

public class DestroyAfter20Seconds : TimedRemoval
{
    protected override float DelaySeconds => 20f;
}

public class DestroyAfter360Seconds : TimedRemoval
{
    protected override float DelaySeconds => 360f;
}

public class DestroyAfterXSeconds : TimedRemoval
{
    public float destroyXseconds = 20f;

    protected override float DelaySeconds => destroyXseconds;
}

public class waitAndDestroy : TimedRemoval
{
    public float waitTime = 5f;

    protected override float DelaySeconds => waitTime;
}

/// <summary>Removes its object as soon as it starts.</summary>
public class OnStartDelete : Component
{
    protected override void Start() => Destroy(GameObject);
}

/// <summary>Deactivates its object as soon as it starts.</summary>
public class OnStartDeactivate : Component
{
    protected override void Start() => GameObject.SetActive(false);
}

/// <summary>Deactivates another object, when one is set, as soon as this one is created.</summary>
public class _dummyDeactivate : Component
{
    public GameObject? _dummyA;

    protected override void Awake()
    {
        if (_dummyA) _dummyA!.SetActive(false);
    }
}
