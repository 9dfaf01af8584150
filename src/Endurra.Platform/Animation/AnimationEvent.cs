namespace Endurra.Platform.Animation;

/// <summary>An operation called by name on the animated object's components when a clip passes a time.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? parameter = null)
    {
        Time = time;
        FunctionName = functionName;
        Parameter = parameter;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    /// <summary>The argument passed to the operation (a float, int, text or object), if any.</summary>
    public object? Parameter { get; }
}
