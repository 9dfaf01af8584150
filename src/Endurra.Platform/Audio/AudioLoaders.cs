using Endurra.Platform.Resources;

namespace Endurra.Platform.Audio;

/// <summary>Teaches a resource store to read sound files under the asset root.</summary>
public static class AudioLoaders
{
    public static void Register(ResourceStore resources)
        => resources.RegisterLoader(new[] { ".wav", ".ogg" }, (name, file) =>
        {
            var bytes = File.ReadAllBytes(file);
            return file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? OggReader.Read(bytes, name) : WavReader.Read(bytes, name);
        });
}
