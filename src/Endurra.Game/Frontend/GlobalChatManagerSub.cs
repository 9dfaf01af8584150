using Endurra.Platform.Objects;

namespace Endurra.Game.Frontend;

/// <summary>Drives the chat manager from its own object's start and enabling.</summary>
public class GlobalChatManagerSub : Component
{
    public GlobalChatManager? GlobalChatManager;

    protected override void OnEnable() => GlobalChatManager?.DoOnEnableLogic();

    protected override void Start() => GlobalChatManager?.DoStartLogic();
}
