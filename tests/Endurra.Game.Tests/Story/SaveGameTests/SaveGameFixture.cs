using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Game.Story;
using Endurra.Platform.Audio;
using Endurra.Platform.Conversation;
using Endurra.Platform.Device;
using Endurra.Platform.Json;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Story.SaveGameTests;

/// <summary>
/// "SaveGame" with the story sounds, in a data folder laid out as on the device
/// (…/apps/endurra.story/files), so the sibling edition's folder is …/apps/&lt;its id&gt;/files.
/// Every write of the story file is counted; <see cref="FailWrites"/> makes them fail.
/// </summary>
internal sealed class SaveGameFixture : IDisposable
{
    public readonly GameTestHost Game = new();
    public readonly CountingStorage Storage = new();
    public readonly SaveGame Save;
    public readonly Text ImportText;
    public readonly string OwnFolder, AppsFolder;

    public SaveGameFixture()
    {
        AppsFolder = Path.Combine(Game.DataFolderPath, "apps");
        OwnFolder = Path.Combine(AppsFolder, "endurra.story", "files");
        DataFolder.Override(OwnFolder);
        Game.Storage = Storage;
        var sounds = new GameObject(AudioManager.ObjectName);
        sounds.AddComponent<AudioSource>().PlayOnAwake = false;
        var archive = SceneObjects.Wired<AudioManagerArchive>(sounds, GeneratedSounds.Fill);
        Save = new GameObject(StoryObjects.SaveGameName).AddComponent<SaveGame>();
        Save.audioManagerArchive = archive;
        ImportText = new GameObject("InfoTextImport").AddComponent<Text>();
        Save.infotexttextimport = ImportText.GameObject;
        Game.Step();
    }

    public string StoryFile => Path.Combine(OwnFolder, SaveGame.FileName);

    public string SiblingFile => Path.Combine(AppsFolder, GameSettings.Current.SiblingStoryPackageId, "files", "SaveGameQuorvaneVantelles.json");

    public int Writes => Storage.Writes;

    public bool FailWrites { set => Storage.Fail = value; }

    public ConversationRuntime Runtime => ConversationSystem.Current;

    /// <summary>The story file read back with the main key.</summary>
    public JSON OnDisk() => RecordJson.Read<JSON>(SaveGameManager.Decrypt(File.ReadAllText(StoryFile).TrimEnd('\n')));

    public static string Encrypted(JSON record) => SaveGameManager.Encrypt(RecordJson.Write(record));

    public static void WriteFile(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>How often a generated clip played, once the audio system has taken this frame's plays.</summary>
    public int PlaysOf(string clip)
    {
        Game.Step();
        return Game.Engine.Systems.Get<AudioSystem>().Recorder.Plays.Count(p => p.ClipName == "generated/" + clip);
    }

    public void Dispose() => Game.Dispose();

    internal sealed class CountingStorage : TestSaveStorage
    {
        public int Writes;
        public bool Fail;

        public override void WriteText(string fileName, string text)
        {
            if (Fail) throw new IOException("disk full");
            Writes++;
            base.WriteText(fileName, text);
        }
    }
}
