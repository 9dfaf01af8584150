using Endurra.Game.Save;
using Endurra.Game.Tests.Core;
using Endurra.Platform;
using Endurra.Platform.Json;

namespace Endurra.Game.Tests.Save;

/// <summary>
/// The game test host with a manager on a freshly created and loaded save, sound and notice
/// doubles in the scene, and a count of the file writes since the set-up.
/// </summary>
internal sealed class SaveOperationsHost : IDisposable
{
    public SaveOperationsHost()
    {
        Game = new GameTestHost();
        SaveStorage.Current = Storage;
        Sounds = new GameObject("AudioManager").AddComponent<RecordedSounds>();
        Notices = new GameObject("MotionTextManager").AddComponent<RecordedNotices>();
        Manager = Game.NewManager();
        Manager.loadSafeGameFileAndCreateIfNotExists();
        Storage.Writes = 0;
    }

    public GameTestHost Game { get; }
    public CountingSaveStorage Storage { get; } = new();
    public RecordedSounds Sounds { get; }
    public RecordedNotices Notices { get; }
    public SaveGameManager Manager { get; }
    public JSON Record => Manager.getJSON();
    public int Writes => Storage.Writes;

    /// <summary>The record as the save file holds it now.</summary>
    public JSON OnDisk() => SaveGameManager.importFunctionATTENTION(File.ReadAllText(Game.SaveFilePath));

    /// <summary>Puts the asset lookup with these catalogue texts into the scene.</summary>
    public FakeCatalogueTexts WithCatalogues(object? weapons = null, object? uniforms = null, object? pets = null)
    {
        var lookup = new GameObject(SaveGameManager.ResourceContainerName).AddComponent<FakeCatalogueTexts>();
        if (weapons is not null) lookup.Texts["JSON_WEAPONS"] = RecordJson.Write(weapons);
        if (uniforms is not null) lookup.Texts["JSON_CUSTOMIZATION"] = RecordJson.Write(uniforms);
        if (pets is not null) lookup.Texts["JSON_PETS"] = RecordJson.Write(pets);
        return lookup;
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>The test save storage, counting how often the save file is written.</summary>
internal sealed class CountingSaveStorage : TestSaveStorage
{
    public int Writes { get; set; }

    public override void WriteText(string fileName, string text)
    {
        Writes++;
        base.WriteText(fileName, text);
    }
}
