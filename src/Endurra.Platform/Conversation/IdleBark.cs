using Endurra.Platform.Objects;

namespace Endurra.Platform.Conversation;

using Time = Endurra.Platform.Time.Time;

/// <summary>
/// While switched on, the object barks a line of its bark set every <see cref="IntervalSeconds"/>
/// of game time, but not over a running conversation. Switching it off takes its bark away.
/// </summary>
public class IdleBark : Component
{
    /// <summary>The bark set's title.</summary>
    public string Conversation = "";

    public float IntervalSeconds = 10f;

    private float _untilNext;

    protected override void OnEnable() => _untilNext = IntervalSeconds;

    protected override void Update()
    {
        _untilNext -= Time.DeltaTime;
        if (_untilNext > 1e-4f) return;
        _untilNext = IntervalSeconds;
        var runtime = GameObject.Engine.Systems.Get<ConversationSystem>().Runtime;
        if (Conversation.Length > 0 && !runtime.IsConversationActive) runtime.Barks.Bark(Conversation, GameObject);
    }

    protected override void OnDisable()
    {
        if (GameObject.Engine.Systems.Get<ConversationSystem>() is { HasRuntime: true } system) system.Runtime.Barks.Clear(GameObject);
    }
}
