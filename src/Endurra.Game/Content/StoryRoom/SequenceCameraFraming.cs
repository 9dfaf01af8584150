using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>The sequence camera frames the talk: from beside the heroine, looking at the one she talks to.</summary>
public class SequenceCameraFraming : Component
{
    public Transform? heroine;
    public Vector3 offset = new(0.9f, 1.6f, -0.9f);

    protected override void LateUpdate()
    {
        if (heroine is null || !heroine.GameObject) return;
        var partner = ConversationSystem.Current.Controller.Active?.Conversant;
        Transform.Position = heroine.Position + Vector3.Transform(offset, heroine.Rotation);
        var look = partner is not null && partner ? partner.Transform.Position + new Vector3(0f, 1.5f, 0f) : heroine.Position + heroine.Forward * 3f;
        Transform.LookAt(look);
    }
}
