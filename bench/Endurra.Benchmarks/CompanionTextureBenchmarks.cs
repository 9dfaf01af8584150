using BenchmarkDotNet.Attributes;
using Endurra.Game.Progression;
using Endurra.Platform.Device;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Benchmarks;

/// <summary>
/// Applying a companion texture file with a 500 x 700 clean and bloody pair: reading the file,
/// decrypting it, decoding both PNGs and putting them on the worn model.
/// </summary>
[MemoryDiagnoser]
public class CompanionTextureBenchmarks
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private HeadlessHost _host = null!;
    private string _folder = null!;
    private PlainFolder _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _folder = Directory.CreateTempSubdirectory("endurra-companion-bench-").FullName;
        File.WriteAllText(Path.Combine(_folder, "uniform.txt"), CompanionTextureFile.Write(Image(0.2f), Image(0.7f), Key));
        _plain = new PlainFolder(_folder, CompanionTextureFile.MaximumFileBytes);

        var player = new GameObject("Player");
        var switcher = player.AddComponent<DarkMagicAvatar>();
        var model = new GameObject("Model");
        var first = new GameObject("Armature");
        first.Transform.SetParent(model.Transform, false);
        var mesh = new GameObject("Body");
        mesh.Transform.SetParent(first.Transform, false);
        mesh.AddComponent<SkinnedMeshRenderer>().SetMaterials([new Material("A"), new Material("B"), new Material("C"), new Material("D")]);
        switcher.newUniform = model;
    }

    // A cloth-like pattern with fine grain, so the PNG is about as large as a real uniform texture.
    private static byte[] Image(float red)
    {
        var texture = new Texture2D(500, 700);
        uint grain = 2463534242;
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                grain ^= grain << 13;
                grain ^= grain >> 17;
                grain ^= grain << 5;
                float stripe = (x / 25 + y / 25) % 2 == 0 ? 0.15f : 0f;
                texture.SetPixel(x, y, new Color(red + stripe, 0.3f + (grain & 31) / 400f, 0.6f - stripe));
            }
        return PngEncoder.Encode(texture);
    }

    [Benchmark]
    public bool ApplyPair()
    {
        if (!CompanionTextureFile.TryRead(_plain, "uniform.txt", Key, out var pair, out _)) return false;
        CatalogExtended.updateTextureOfMatchingVantelle("SAILOR_WINTER_DEFAULT", pair!);
        return true;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
