using Endurra.Game.Save;

namespace Endurra.Game.Tests.Progression.StoryShops;

/// <summary>
/// A data folder two levels down in the test's folder, as a phone lays it out, so the companion
/// folder beside it stays inside the test's folder.
/// </summary>
internal sealed class CompanionStorage(string root, string deviceId) : ISaveStorage
{
    public string DataFolder { get; } = Directory.CreateDirectory(Path.Combine(root, "Android", "data", "app", "files")).FullName;

    public string CompanionFolder => Path.Combine(root, "Android", "data", "vantelle.overkeep.vestrio", "files");

    public string DeviceId { get; set; } = deviceId;

    public bool Exists(string fileName) => File.Exists(Path.Combine(DataFolder, fileName));

    public string ReadText(string fileName) => File.ReadAllText(Path.Combine(DataFolder, fileName));

    public void WriteText(string fileName, string text) => File.WriteAllText(Path.Combine(DataFolder, fileName), text);

    public void Rename(string fileName, string newFileName) => File.Move(Path.Combine(DataFolder, fileName), Path.Combine(DataFolder, newFileName));
}
