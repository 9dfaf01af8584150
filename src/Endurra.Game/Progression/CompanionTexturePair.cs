using Endurra.Platform.Rendering;

namespace Endurra.Game.Progression;

/// <summary>A decoded companion texture: the clean uniform image and its bloody variant.</summary>
public sealed record CompanionTexturePair(Texture2D Clean, Texture2D Bloody);
