using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// While switched on, the object barks a line of its bark set after each wait, drawn from the
/// shared random generator between <see cref="MinInterval"/> and <see cref="MaxInterval"/> seconds
/// of game time, but not over a running conversation. With <see cref="BarkOnce"/> it barks once
/// and then keeps quiet until switched on again. Switching it off takes its bark away.
/// </summary>
public class IdleBark : Component
{
    /// <summary>The bark set's title.</summary>
    public string Conversation = "";

    public float MinInterval = 5f;
    public float MaxInterval = 10f;
    public bool BarkOnce;

    [NotCopied] private float _untilNext;
    [NotCopied] private bool _barked;

    /// <summary>Whether it has barked since it was last switched on.</summary>
    public bool HasBarked => _barked;

    protected override void OnEnable()
    {
        _barked = false;
        _untilNext = NextWait();
    }

    protected override void Update()
    {
        if (BarkOnce && _barked) return;
        _untilNext -= Time.DeltaTime;
        if (_untilNext > 1e-4f) return;
        _untilNext = NextWait();
        var runtime = GameObject.Engine.Systems.Get<ConversationSystem>().Runtime;
        if (Conversation.Length == 0 || runtime.IsConversationActive) return;
        if (runtime.Barks.Bark(Conversation, GameObject) is not null) _barked = true;
    }

    protected override void OnDisable()
    {
        if (GameObject.Engine.Systems.Get<ConversationSystem>() is { HasRuntime: true } system) system.Runtime.Barks.Clear(GameObject);
    }

    private float NextWait()
    {
        float low = MathF.Min(MinInterval, MaxInterval), high = MathF.Max(MinInterval, MaxInterval);
        return low == high ? low : GameObject.Engine.Random.Range(low, high);
    }
}
