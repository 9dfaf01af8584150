namespace Endurra.Game.Story.Seams;

/// <summary>The companion-app texture side of "CatalogExtended", as the re-dressing loads a worn texture.</summary>
public interface ICompanionTextures
{
    /// <summary>The companion app's data folder.</summary>
    string giveMeExtendedPathMagic();

    /// <summary>Decodes a texture file's text with this device's companion-texture key; throws when it is not ours.</summary>
    string DecryptCompanionTexture(string text);

    void updateTextureOfMatchingVantelle(string uniform, string defaultTexture, string bloodyTexture);
}
