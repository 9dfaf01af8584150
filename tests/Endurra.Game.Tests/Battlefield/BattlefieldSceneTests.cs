using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class BattlefieldSceneTests
{
    private static GameTestHost Load(string scene)
    {
        var host = new GameTestHost();
        GameScenes.StartAt(host.Engine, scene);
        host.Host.Step(2);
        return host;
    }

    [Fact]
    public void The_first_wave_walks_toward_the_player_or_the_fountain()
    {
        using var host = Load(AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1);
        var player = GameObject.FindWithTag("Player")!;
        Assert.Empty(GameObject.FindGameObjectsWithTag("RespawnZombie"));

        host.Host.StepSeconds(8f);
        var zombies = GameObject.FindGameObjectsWithTag("RespawnZombie");
        Assert.InRange(zombies.Length, 4, 6);
        Assert.InRange(player.Transform.Position.Y, -0.1f, 0.2f);
        var start = zombies.Select(z => z.Transform.Position).ToArray();
        host.Host.StepSeconds(5f);
        for (int i = 0; i < zombies.Length; i++)
        {
            var target = zombies[i].GetComponent<AICharacterControlZombie>()!.target!;
            float before = Vector3.Distance(start[i], target.Position);
            float after = Vector3.Distance(zombies[i].Transform.Position, target.Position);
            Assert.True(after < before - 0.5f, $"zombie {i} went from {before} to {after}");
        }
    }
}
