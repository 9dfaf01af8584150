using Endurra.Game.Player;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>What every part of the school builds on: the main camera, the heroine, her crosshair reader and act button.</summary>
public sealed record SchoolScene(Camera Camera, GameObject Heroine, DialogueReader Reader, UIOptions Act);
