using Endurra.Platform.Objects;

namespace Endurra.Game.Player;

public partial class UIOptions
{
    /// <summary>The story character the kill button acts on; the crosshair reader sets it each frame.</summary>
    public GameObject? npcToKill;

    public bool canKill;
}
