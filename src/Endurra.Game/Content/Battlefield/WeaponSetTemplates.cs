/*
 * Registers two weapon set templates, co-op and deathmatch, with the same contents and each named
 * by its full path. Build lays out one world model per weapon key and lists it in the
 * DestroyWeaponsThatIdontPossess component, so a weapon added here must go into both.
 */
using System.Numerics;
using Endurra.Game.Battlefield;
using Endurra.Game.Core;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;

namespace Endurra.Game.Content;

/// <summary>The battlefields' weapon pick-up sets: every weapon of the game on two rows; each device keeps its own.</summary>
public static class WeaponSetTemplates
{
    public const string CoopPath = "players/___WEAPONS___";
    public const string DeathmatchPath = "players/___WEAPONS_DEATHMATCH___";

    public static void Register(Engine engine)
    {
        foreach (var path in new[] { CoopPath, DeathmatchPath })
            if (!engine.Templates.IsRegistered(path)) engine.Templates.Register(path, () => Build(path));
    }

    private static GameObject Build(string name)
    {
        var set = new GameObject(name);
        var keep = set.AddComponent<DestroyWeaponsThatIdontPossess>();
        var keys = AllStaticMemberVariable.WeaponKeys;
        for (int i = 0; i < keys.Count; i++)
        {
            var weapon = WeaponWorldModels.World(keys[i]);
            weapon.Transform.SetParent(set.Transform, false);
            // Ten to a row, centred on the set: index 13 is row 1, column 3, which gives x = -1.35
            // and z = 1.2.
            int row = i / 10, column = i % 10;
            weapon.Transform.LocalPosition = new Vector3((column - 4.5f) * 0.9f, 0.12f, row * 1.2f);
            keep.weapons.Add(weapon);
        }
        set.SetActive(false);
        return set;
    }
}
