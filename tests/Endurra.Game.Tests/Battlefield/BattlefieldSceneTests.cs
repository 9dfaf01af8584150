/*
 * Loads co-op battlefields through GameScenes.StartAt, and builds zombie templates through
 * ZombieTemplates.Register, then inspects the resulting game objects. The scene class advances
 * simulated time and measures how far the zombies moved. The content class compares map layouts,
 * cards and templates with the objects and parts they should yield. Both classes share the
 * GlobalState collection, so xUnit does not run them in parallel with each other. Every test opens
 * its host before it looks up or creates an object.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Content;
using Endurra.Game.Core;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Battlefield;

[Collection(GlobalState.Collection)]
public class BattlefieldSceneTests
{
    /// <summary>
    /// Returns the host undisposed, so the caller has to hold it in a using. The two steps after
    /// StartAt come before any lookup by tag.
    /// </summary>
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
        // With no tagged zombie at the start, those counted later must have appeared during the
        // eight seconds.
        Assert.Empty(GameObject.FindGameObjectsWithTag("RespawnZombie"));

        host.Host.StepSeconds(8f);
        var zombies = GameObject.FindGameObjectsWithTag("RespawnZombie");
        Assert.InRange(zombies.Length, 4, 6);
        // Standing still for eight seconds must leave the player near ground height, neither sunk
        // through the floor nor lifted.
        Assert.InRange(player.Transform.Position.Y, -0.1f, 0.2f);
        // ToArray takes the positions now; a lazy query would read them after the walk and make
        // both distances equal.
        var start = zombies.Select(z => z.Transform.Position).ToArray();
        host.Host.StepSeconds(5f);
        for (int i = 0; i < zombies.Length; i++)
        {
            // The target is read after the walk, and both distances use its current position, so a
            // target that moved cannot count as progress by the zombie. From 10 units away, for
            // example, a zombie must end closer than 9.5.
            var target = zombies[i].GetComponent<AICharacterControlZombie>()!.target!;
            float before = Vector3.Distance(start[i], target.Position);
            float after = Vector3.Distance(zombies[i].Transform.Position, target.Position);
            Assert.True(after < before - 0.5f, $"zombie {i} went from {before} to {after}");
        }
    }
}

[Collection(GlobalState.Collection)]
public class BattlefieldContentTests
{
    public static TheoryData<string> CoopScenes => new()
    {
        AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_1, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_2, AllStaticMemberVariable.SCENE_NAME_BATTLIEFIELD_3,
    };

    [Theory]
    [MemberData(nameof(CoopScenes))]
    public void Every_coop_map_has_places_of_every_kind_and_a_clock(string scene)
    {
        using var host = new GameTestHost();
        // Single also fails when two layouts name the same scene, not only when none does.
        var layout = BattlefieldMaps.All().Single(l => l.Scene == scene);
        Assert.NotEmpty(layout.RandomPlaces);
        Assert.NotEmpty(layout.EggPlaces);
        Assert.True(layout.PlayerSpawns.Length >= 4);
        Assert.Equal(5, layout.Barrels.Length);
        var card = BattlefieldMapCards.ForScene(scene);
        Assert.NotNull(card);
        Assert.All(new[] { card.zombieWaveInit, card.zombieRandomInit, card.nextDifficultyInit, card.bossPossibilityEnd, card.killsForEgg }, v => Assert.True(v > 0));

        GameScenes.StartAt(host.Engine, scene);
        host.Step(2);
        // The object's name doubles as the assertion message, so a failure tells which one was not
        // found.
        foreach (var name in new[] { "LifeSpanFontain", "LifeSpanFontainTarget", "ZombieWaveManager", "ZombieController", "SpawnPointManager", "DummyInstentiate", "explosive1", "explosive5" })
            Assert.True(GameObject.Find(name) != null, name);
        // The wave point must have walkable mesh within 1 unit.
        Assert.True(Platform.Navigation.NavMesh.SamplePosition(layout.WavePoint, out _, 1f, Platform.Navigation.NavMesh.AllAreas));
    }

    [Fact]
    public void Every_zombie_template_carries_its_parts_and_every_loose_part_a_body()
    {
        using var host = new GameTestHost();
        ZombieTemplates.Register(host.Engine);
        foreach (var path in new[] { ZombieController.ZombiePath, ZombieController.ZombieBossPath, ZombieController.SupremeGhoulPath })
        {
            var zombie = host.Engine.Templates.Get(path)!;
            Assert.Equal("RespawnZombie", zombie.Tag);
            var target = zombie.GetComponentInChildren<DummyRagdollTarget>(true)!;
            var boxes = zombie.GetComponentsInChildren<Platform.Physics.BoxCollider>(true).Select(b => b.GameObject.Name).ToHashSet();
            // Superset takes the required names first: each part key needs a box of that name,
            // while further boxes are allowed.
            Assert.Superset(ZombieParts.All.Select(p => p.Key).ToHashSet(), boxes);
            Assert.NotNull(target.ragdollZombieParts.torso4);
            Assert.NotNull(zombie.GetComponent<ZombieLoot>());
        }
        // Pins the product of families and pieces, so an emptied list cannot let the nested loops
        // below pass without checking anything.
        Assert.Equal(51, LooseParts.Families.Length * LooseParts.All.Length);
        foreach (var (family, _) in LooseParts.Families)
            foreach (var piece in LooseParts.All)
                Assert.NotNull(host.Engine.Templates.Get(LooseParts.PathOf(family, piece.Name))!.GetComponent<Platform.Physics.Rigidbody>());
    }

    [Fact]
    public void A_zombie_made_in_the_frame_its_template_is_built_carries_only_hit_boxes_in_its_box_tree()
    {
        using var host = new GameTestHost();
        ZombieTemplates.Register(host.Engine);

        // No step runs between Register and Instantiate. Adding one would lose the same-frame case
        // tested here.
        var zombie = EngineObject.Instantiate(host.Engine.Templates.Get(ZombieController.ZombiePath)!);

        // Solid shield or helmet models would shove the heroine and stop rays meant for others.
        var colliders = zombie.GetComponentInChildren<DummyRagdollTarget>(true)!.GetComponentsInChildren<Platform.Physics.Collider>(true);
        // Assert.All passes on an empty collection, so finding the shield's collider first proves
        // that there is something to check.
        Assert.Contains(colliders, c => c.GameObject.Name == ZombieParts.VikingShield);
        Assert.All(colliders, c => Assert.True(c.IsTrigger && c.GameObject.Layer == BattlefieldLayers.HitBox, c.GameObject.Name));
    }
}
