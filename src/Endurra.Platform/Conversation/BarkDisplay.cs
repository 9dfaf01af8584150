using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Platform.Conversation;

/// <summary>
/// Shows the object's current bark in a speech bubble over its head, facing the camera, for as
/// long as the bark lasts. The bubble is an object of its own that follows the speaker, so the
/// speaker's children stay as they were built.
/// </summary>
public class BarkDisplay : Component
{
    /// <summary>Where the bubble's lower middle sits, from the object's position.</summary>
    public Vector3 Offset = new(0f, 2.4f, 0f);

    /// <summary>Bubble lines wrap past this width in metres.</summary>
    public float MaxWidth = 2.4f;

    public float CharacterSize = 0.05f;
    public int FontSize = 32;
    public Color TextColor = new(0.1f, 0.1f, 0.12f);
    public Color BubbleColor = new(1f, 1f, 1f, 0.9f);

    // Each display has a bubble of its own; a copy makes its own when it first barks.
    [NotCopied] private GameObject? _bubble;

    /// <summary>The bubble's text while a bark shows, else null.</summary>
    public TextMesh? Bubble => _bubble is { } b && EngineObject.IsAlive(b) && b.ActiveSelf ? b.GetComponent<TextMesh>() : null;

    protected override void LateUpdate()
    {
        var bark = CurrentBark();
        if (bark is null)
        {
            if (_bubble is not null && EngineObject.IsAlive(_bubble)) _bubble.SetActive(false);
            return;
        }
        var text = Show();
        text.Text = bark.Text;
        text.Transform.Position = Transform.Position + Offset;
    }

    protected override void OnDisable()
    {
        if (_bubble is not null && EngineObject.IsAlive(_bubble)) _bubble.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_bubble is not null && EngineObject.IsAlive(_bubble)) Destroy(_bubble);
        _bubble = null;
    }

    private Bark? CurrentBark()
    {
        if (GameObject.Engine.Systems.Find<ConversationSystem>() is not { HasRuntime: true } system) return null;
        foreach (var bark in system.Runtime.Barks.Current)
            if (ReferenceEquals(bark.Speaker, GameObject)) return bark;
        return null;
    }

    private TextMesh Show()
    {
        if (_bubble is null || !EngineObject.IsAlive(_bubble))
        {
            _bubble = new GameObject("BarkBubble");
            _bubble.AddComponent<TextMesh>();
        }
        _bubble.SetActive(true);
        var text = _bubble.GetComponent<TextMesh>()!;
        text.FacesCamera = true;
        text.Anchor = TextAnchor.LowerCenter;
        text.Alignment = TextAlignment.Center;
        text.CharacterSize = CharacterSize;
        text.FontSize = FontSize;
        text.MaxWidth = MaxWidth;
        text.Color = TextColor;
        text.BackgroundColor = BubbleColor;
        return text;
    }
}
