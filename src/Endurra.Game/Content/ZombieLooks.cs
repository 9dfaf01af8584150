/*
 * Holds one preset per zombie family, which ZombieTemplates.Register turns into a template: Name
 * becomes the key after "players/", Type picks the animator and is copied to ZombieLife, and Size
 * scales the whole body, hit boxes and labels included.
 */
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>How each zombie family looks: skin, rags, size.</summary>
public sealed record ZombieLook(string Name, string Type, Color Skin, Color Rags, Color Face, float Size)
{
    public static ZombieLook Zombie => new("AI_ZombiePrefab", "ZOMBIE", new(0.48f, 0.58f, 0.42f), new(0.36f, 0.3f, 0.24f), new(0.55f, 0.62f, 0.45f), 1f);
    public static ZombieLook Boss => new("AI_ZombieBossPrefab", "ZOMBIEBOSS", new(0.5f, 0.42f, 0.38f), new(0.45f, 0.08f, 0.08f), new(0.58f, 0.45f, 0.4f), 1.45f);
    public static ZombieLook Ghoul => new("AI_ZombieGhoulPrefab", "ZOMBIEGHOUL", new(0.62f, 0.55f, 0.7f), new(0.2f, 0.18f, 0.26f), new(0.7f, 0.62f, 0.76f), 1.1f);
    public static ZombieLook SupremeGhoul => new("AI_ZombieSupremeGhoulPrefab", "SUPREMEGHOUL", new(0.3f, 0.26f, 0.36f), new(0.08f, 0.06f, 0.1f), new(0.42f, 0.3f, 0.5f), 1.6f);
}
