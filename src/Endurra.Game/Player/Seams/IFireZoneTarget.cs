namespace Endurra.Game.Player.Seams;

/// <summary>What the HUD and the touch camera ask of the aiming manager.</summary>
public interface IFireZoneTarget
{
    /// <summary>A finger holds the fire zone this frame.</summary>
    void OnClick_DynamicShootingHOLDING();

    /// <summary>True when the clip is not full, so a reload makes sense.</summary>
    bool canShouldPlayerReload();

    /// <summary>Shows the equipped weapon's clip and reserve on the aiming HUD.</summary>
    void refreshAmmo();
}
