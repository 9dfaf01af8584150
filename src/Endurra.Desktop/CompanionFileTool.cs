/*
 * Makes a companion texture file from the command line and prints the path it wrote. Run sorts the
 * arguments, takes a clean and a bloody image from disk or from Striped, builds a key from the
 * device id and hands all three to CompanionTextureFile.Write. It returns 0 on success and 2 for
 * bad usage or an image that is neither PNG nor JPEG.
 */
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Rendering;

namespace Endurra.Desktop;

/// <summary>
/// --make-companion-file NAME [CLEAN BLOODY] [--device-id ID] [--out FOLDER]: writes a companion
/// texture file, as the companion app does, for this machine's device id (or the one given) into
/// the companion folder (or the one given). Without images it makes a striped 500 x 700 pair.
/// </summary>
internal static class CompanionFileTool
{
    public const string Option = "--make-companion-file";

    public static int Run(string[] args)
    {
        var plain = new List<string>();
        string? deviceId = null, folder = null;
        for (int i = 0; i < args.Length; i++)
        {
            // An option in last place has no value to take, so it lands among the plain words:
            // "Bob --out" makes two of them, which the count check below refuses.
            if (args[i] == "--device-id" && i + 1 < args.Length) deviceId = args[++i];
            else if (args[i] == "--out" && i + 1 < args.Length) folder = args[++i];
            else plain.Add(args[i]);
        }
        if (plain.Count is not (1 or 3) || !PlainFolder.IsPlainName(plain[0]))
        {
            Console.Error.WriteLine($"usage: Endurra.Desktop {Option} NAME [CLEAN.png|jpg BLOODY.png|jpg] [--device-id ID] [--out FOLDER]");
            return 2;
        }
        byte[] clean, bloody;
        if (plain.Count == 3)
        {
            clean = File.ReadAllBytes(plain[1]);
            bloody = File.ReadAllBytes(plain[2]);
            if (!CompanionTextureFile.IsPngOrJpeg(clean) || !CompanionTextureFile.IsPngOrJpeg(bloody))
            {
                Console.Error.WriteLine("Both images must be PNG or JPEG.");
                return 2;
            }
        }
        else
        {
            clean = PngEncoder.Encode(Striped(new Color(0.15f, 0.3f, 0.75f), new Color(0.95f, 0.95f, 0.95f)));
            bloody = PngEncoder.Encode(Striped(new Color(0.15f, 0.3f, 0.75f), new Color(0.6f, 0.05f, 0.05f)));
        }
        string key = DeviceKey.Build(deviceId ?? DeviceIdentity.DeviceId, GameSettings.Current.DeviceKeyFiller);
        string target = folder ?? CatalogExtended.CompanionFolderOf(DataFolder.Path);
        Directory.CreateDirectory(target);
        string path = Path.Combine(target, plain[0]);
        // WriteAllText replaces a file of the same name, so a repeated run keeps only the newest
        // pair.
        File.WriteAllText(path, CompanionTextureFile.Write(clean, bloody, key));
        Console.WriteLine(path);
        return 0;
    }

    private static Texture2D Striped(Color a, Color b)
    {
        var texture = new Texture2D(500, 700, "companion");
        // The stripes are diagonal and 35 pixels wide along a row: at y = 0, x from 0 to 34
        // divides to 0 and takes a, x from 35 to 69 divides to 1 and takes b.
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, ((x + y) / 35) % 2 == 0 ? a : b);
        return texture;
    }
}
