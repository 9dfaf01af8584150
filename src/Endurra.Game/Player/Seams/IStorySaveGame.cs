using Endurra.Platform.Objects;

namespace Endurra.Game.Player.Seams;

/// <summary>The story HUD on "SaveGame", as the end of a stealth kill uses it.</summary>
public interface IStorySaveGame
{
    /// <summary>The kill cool-down button, whose image the attack tint colours too.</summary>
    GameObject? buttonKillCoolDown { get; }

    /// <summary>Shows the crosshair canvas again after a stealth kill.</summary>
    void showEverythingForStealthKill();
}
