using Endurra.Platform.Rendering;

namespace Endurra.Game.Content.StoryAppearance;

/// <summary>Materials of the story attachments, each textured from its own name.</summary>
internal static class AppearanceLooks
{
    /// <summary>A material whose texture is made from its name ("hat_wool_red" is red).</summary>
    public static Material Paint(string name, float alpha = 1f) =>
        new(name, Color.White.WithAlpha(alpha)) { MainTexture = GeneratedTextures.ForPath(name) };

    /// <summary>Hair pieces: light, so the hair colour they take shows true.</summary>
    public static Material Hair(string name) => Paint("hair_" + name + "_white");

    public static Material Glow(string name, Color glow) => new(name, glow.WithAlpha(0.6f)) { EmissionColor = glow };
}
