using Endurra.Platform.Rendering;

namespace Endurra.Game.Story.Seams;

/// <summary>The story save's custom costume texture, when the player made one.</summary>
public interface ICustomUniform
{
    Texture2D? getCustomUniformTexture();
}
