/*
 * Starts a host with the school loaded, for tests that need the real scene. The constructor steps
 * until the scene is active and five steps more before it looks up the heroine; disposing the
 * fixture disposes the host.
 */
using Endurra.Game.Content;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.School;

/// <summary>The school opened by name, as `--scene MirevaTovakHighSchool` opens it.</summary>
internal sealed class SchoolFixture : IDisposable
{
    public readonly GameTestHost Game = new();
    public readonly GameObject Heroine;

    public SchoolFixture()
    {
        GameStart.Register(Game.Engine, GameStart.AllDemos);
        Game.Engine.Scenes.LoadScene(MirevaTovakHighSchoolScene.Name);
        Game.StepUntil(() => Game.Engine.Scenes.ActiveSceneName == MirevaTovakHighSchoolScene.Name, "the school opens", 200);
        Game.Step(5);
        Heroine = GameObject.Find(StoryObjects.Player)!;
    }

    public void Dispose() => Game.Dispose();
}
