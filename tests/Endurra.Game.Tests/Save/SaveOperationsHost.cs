using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Json;
using Endurra.Platform.Objects;
using Endurra.Platform.Resources;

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
        Storage = new CountingSaveStorage();
        Game.Storage = Storage;
        Sounds = new GameObject("AudioManager").AddComponent<RecordedSounds>();
        Notices = new GameObject("MotionTextManager").AddComponent<RecordedNotices>();
        Manager = Game.NewManager();
        Manager.loadSafeGameFileAndCreateIfNotExists();
        Storage.Writes = 0;
    }

    public GameTestHost Game { get; }
    public CountingSaveStorage Storage { get; }
    public RecordedSounds Sounds { get; }
    public RecordedNotices Notices { get; }
    public SaveGameManager Manager { get; }
    public JSON Record => Manager.getJSON();
    public int Writes => Storage.Writes;

    /// <summary>The record as the save file holds it now.</summary>
    public JSON OnDisk() => SaveGameManager.importFunctionATTENTION(File.ReadAllText(Game.SaveFilePath));

    /// <summary>
    /// Puts the asset lookup into the scene with these catalogues behind its catalogue paths (a
    /// catalogue not given is missing); returns the options asked for, in order.
    /// </summary>
    public List<string> WithCatalogues(object? weapons = null, object? uniforms = null, object? pets = null)
    {
        var lookup = new GameObject(ResourceContainer.ObjectName).AddComponent<ResourceContainer>();
        var asked = new List<string>();
        Serve("JSON_WEAPONS", lookup.jSONWeapon.jsonWeapons, weapons);
        Serve("JSON_CUSTOMIZATION", lookup.jSONWeapon.jsonCustomization, uniforms);
        Serve("JSON_PETS", lookup.jSONWeapon.jsonPets, pets);
        return asked;

        void Serve(string option, string path, object? catalogue) => Game.Engine.Resources.Register<TextAsset>(path, () =>
        {
            asked.Add(option);
            return catalogue is null ? null : new TextAsset(option, RecordJson.Write(catalogue));
        });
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
