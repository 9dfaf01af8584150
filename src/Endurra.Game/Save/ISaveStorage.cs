namespace Endurra.Game.Save;

/// <summary>
/// Where the save game lives and which device it is on. The game uses the device services;
/// tests give a temporary folder and a fixed device id.
/// </summary>
public interface ISaveStorage
{
    /// <summary>The app's persistent data folder (full path).</summary>
    string DataFolder { get; }

    /// <summary>The device's unique identifier.</summary>
    string DeviceId { get; }

    bool Exists(string fileName);

    string ReadText(string fileName);

    /// <summary>Replaces the file's whole content, or leaves the old content when the write fails.</summary>
    void WriteText(string fileName, string text);

    /// <summary>Renames a file inside the data folder; fails when the new name is taken.</summary>
    void Rename(string fileName, string newFileName);
}
