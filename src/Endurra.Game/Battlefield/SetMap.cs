/*
 * Shows the map cards and carries out the choice of one. Awake lights the first card and locks the
 * others, initMaps copies the Cards table into the Map component of each card, and logicSelectMap
 * applies a choice to the wave manager, the cards, the labels and the static selection in
 * MP_CLASS. Map numbers count from 1 for callers, while Cards, maps and mapImages count from 0.
 * The order of maps and mapImages must therefore follow that of Cards.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using MP = Endurra.Game.Core.AllStaticMemberVariable.MP_CLASS;

namespace Endurra.Game.Battlefield;

/// <summary>The map panel of the game-mode window: four cards, the chosen one lit, its clock handed to the wave manager.</summary>
public class SetMap : Component
{
    public const string WaveManagerName = "ZombieWaveManager";
    /// <summary>
    /// A map number, not an index: its card sits at index 3.
    /// </summary>
    public const int DeathmatchMap = 4;

    /// <summary>The cards' names, unlock levels and wave clocks; the deathmatch card has no clock of its own.</summary>
    public static readonly (string Name, int ToUnlock, int Wave, int Random, int NextDifficulty, int Boss, int KillsForEgg)[] Cards =
    [
        ("Graveyard (CO-OP)", 0, 40, 15, 85, 2500, 25),
        ("Beach (CO-OP)", 15, 25, 50, 100, 8500, 20),
        ("Sayama Hills (CO-OP)", 45, 55, 10, 60, 5500, 15),
        ("Quorvane Vantelles", 0, 99999, 99999, 99999, 99999, 99999),
    ];

    public Color colorActiveTrans = new(1f, 1f, 1f, 0.35f);
    public Color colorActive = new(0.98f, 0.66f, 0.16f);
    public Color colorInactive = new(1f, 1f, 1f);
    public Button[] maps = [];
    public Image[] mapImages = [];
    public Text? selectedMap;
    public Text? selectedMapSameWindow;

    protected override void Awake()
    {
        // Only the look is set here; the stored map and the wave manager's clock stay untouched
        // until logicSelectMap runs.
        Light(1);
        // Starts at 1, so the first card keeps the state the scene gave it.
        for (int i = 1; i < maps.Length; i++) maps[i].Interactable = false;
        Labels(1);
    }

    public void initMaps()
    {
        for (int i = 0; i < DeathmatchMap - 1; i++)
        {
            var c = Cards[i];
            CardOf(i)?.initliziteMap(c.Name, c.ToUnlock, c.Wave, c.Random, c.NextDifficulty, c.Boss, c.KillsForEgg, deathmatch: false);
        }
        var d = Cards[DeathmatchMap - 1];
        // Offline the card's parent is scaled to zero, which hides it whole but leaves it in maps,
        // so no index shifts.
        if (AllStaticMemberVariable.OFFLINE_MODE)
        {
            // No deathmatch without a room.
            if (maps.Length >= DeathmatchMap) (maps[DeathmatchMap - 1].Transform.Parent ?? maps[DeathmatchMap - 1].Transform).LocalScale = Vector3.Zero;
            return;
        }
        CardOf(DeathmatchMap - 1)?.initliziteMap(d.Name, d.ToUnlock, d.Wave, d.Random, d.NextDifficulty, d.Boss, d.KillsForEgg, deathmatch: true);
    }

    public void OnClick_SelectMap(int map)
    {
        AudioManager.Instance?.playLightHighPitch();
        logicSelectMap(map);
    }

    /// <summary>Selects a map: the wave manager takes its clock, the card is lit, and the room mode follows the map.</summary>
    public void logicSelectMap(int map)
    {
        // Rejected before anything changes, so a wrong number leaves the previous map selected in
        // full.
        if (map < 1 || map > Cards.Length)
        {
            Log.Warning("SetMap: no map " + map);
            return;
        }
        // A missing card or wave manager skips only the clock; the lighting, labels and stored
        // choice still follow.
        if (CardOf(map - 1) is { } card) GameObject.Find(WaveManagerName)?.GetComponent<ZombieWaveManager>()?.initWaves(card.ToMapValues());
        Light(map);
        Labels(map);
        MP.SELECTED_MAP = map;
        MP.MP_ROOM_MODE = map == DeathmatchMap ? MP.MODE_TYPE_DEATHMATCH : MP.MODE_TYPE_CO_COP;
    }

    public void refreshMap() => Labels(MP.SELECTED_MAP);

    /// <summary>
    /// The Map component sits on the button's parent, not on the button. The result is null when
    /// maps is shorter than the table.
    /// </summary>
    private Map? CardOf(int index) => index < maps.Length ? maps[index].Transform.Parent?.GetComponent<Map>() : null;

    /// <summary>
    /// Resets all cards before lighting one, so the previous choice need not be known. The chosen
    /// button takes the active colour, while its picture goes from 35% opacity to colorInactive,
    /// which is opaque white by default.
    /// </summary>
    private void Light(int map)
    {
        foreach (var card in maps)
            if (card.GetComponent<Image>() is { } image) image.Color = colorInactive;
        foreach (var picture in mapImages) picture.Color = colorActiveTrans;
        if (map - 1 < maps.Length && maps[map - 1].GetComponent<Image>() is { } lit) lit.Color = colorActive;
        if (map - 1 < mapImages.Length) mapImages[map - 1].Color = colorInactive;
    }

    private void Labels(int map)
    {
        if (selectedMap is not null) selectedMap.Value = "Map " + map;
        if (selectedMapSameWindow is not null) selectedMapSameWindow.Value = "Selected Map " + map;
    }
}
