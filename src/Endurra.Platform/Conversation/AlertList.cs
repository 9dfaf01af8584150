namespace Endurra.Platform.Conversation;

/// <summary>The timed alerts on screen, oldest first; each leaves when its seconds have run out.</summary>
public sealed class AlertList
{
    private readonly List<Alert> _alerts = new();

    public IReadOnlyList<Alert> Current => _alerts;

    public Alert Show(string text, float seconds)
    {
        var alert = new Alert(text ?? "", Math.Max(seconds, 0f));
        _alerts.Add(alert);
        return alert;
    }

    public void Tick(float deltaSeconds)
    {
        foreach (var alert in _alerts) alert.Remaining -= deltaSeconds;
        _alerts.RemoveAll(a => Countdown.IsUp(a.Remaining));
    }

    public void Clear() => _alerts.Clear();
}
