using System.Numerics;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>What makes one battlefield: its ground, sky, light, blocks (walls, buildings, cover) and spawn places.</summary>
public sealed class BattlefieldLayout
{
    public required string Scene { get; init; }
    public float Size { get; init; } = 64f;
    public Color Ground { get; init; }
    public Color Sky { get; init; }
    public Color Sun { get; init; } = Color.White;
    public float SunIntensity { get; init; } = 1f;
    public Vector3 SunEuler { get; init; } = new(50f, 30f, 0f);
    public List<Block> Blocks { get; init; } = new();
    public bool Zombies { get; init; } = true;
    public Vector3 Fountain { get; init; }
    public Vector3 WavePoint { get; init; }
    public Vector3 BossPoint { get; init; }
    public Vector3[] RandomPlaces { get; init; } = [];
    public Vector3[] EggPlaces { get; init; } = [];
    public Vector3[] PlayerSpawns { get; init; } = [];
    public Vector3[] Barrels { get; init; } = [];
    public Vector3[] Lamps { get; init; } = [];
    public Color LampColor { get; init; } = new(1f, 0.7f, 0.4f);

    /// <summary>A box on the ground: a wall, a house, a crate, a gravestone.</summary>
    public readonly record struct Block(string Name, Vector3 Center, Vector3 Size, Color Colour, float Yaw = 0f);
}
