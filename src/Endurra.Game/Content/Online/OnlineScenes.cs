/*
 * Registers the three online pages with the engine by name, passing each Build as a callback, so
 * registering does not call it, and giving them the same background load frame count.
 */
using Endurra.Game.Core;
using Endurra.Platform.Hosts;

namespace Endurra.Game.Content;

/// <summary>The story side's three online pages, each its own scene.</summary>
public static class OnlineScenes
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(CloudBackupPageScene.Name, CloudBackupPageScene.Build, GameScenes.BackgroundLoadFrames);
        engine.Scenes.Register(LeaderboardPageScene.Name, LeaderboardPageScene.Build, GameScenes.BackgroundLoadFrames);
        engine.Scenes.Register(LoyaltyPageScene.Name, LoyaltyPageScene.Build, GameScenes.BackgroundLoadFrames);
    }
}
