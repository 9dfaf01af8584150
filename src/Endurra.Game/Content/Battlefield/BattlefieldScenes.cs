/*
 * Registers the zombie, loot, barrel and weapon set templates first, then one scene per layout
 * from BattlefieldMaps, each with a factory that hands its layout to BattlefieldBuilder when the
 * scene is built.
 */
using Endurra.Platform.Hosts;

namespace Endurra.Game.Content;

/// <summary>Registers the four battlefield scenes with their zombie and loot templates.</summary>
public static class BattlefieldScenes
{
    public static void Register(Engine engine, int backgroundLoadFrames)
    {
        ZombieTemplates.Register(engine);
        LootTemplates.Register(engine);
        ExplosiveBarrel.Register(engine);
        WeaponSetTemplates.Register(engine);
        foreach (var layout in BattlefieldMaps.All())
        {
            var captured = layout;
            engine.Scenes.Register(layout.Scene, () => BattlefieldBuilder.Build(captured), backgroundLoadFrames);
        }
    }
}
