using Endurra.Platform.Objects;

namespace Endurra.Game.Player.Seams;

/// <summary>A story character as the HUD drags it.</summary>
public interface IStoryCharacter
{
    bool isBeingDragged { get; set; }

    GameObject? getHandForDragging();

    void createBloodTrails(GameObject? template);
}

/// <summary>The holder that pulls a dragged body part after the heroine's hand.</summary>
public interface IDragHolder
{
    bool isHolding { get; set; }

    void getNewHand(GameObject? toDragObject, Component? toAnim);
}

/// <summary>The kill cool-down indicator.</summary>
public interface IKillCooldown
{
    bool isCoolDownKillRunning { get; set; }

    void setResetCoolDownmage();
}

/// <summary>The seat the heroine sits on.</summary>
public interface ISittingLogic
{
    void deActivateSittingLogic(GameObject? player);
}

/// <summary>The look-and-tap reader on the main camera.</summary>
public interface ICrosshairReader
{
    string textInformationCrosshair { get; }

    bool doubleTapD { get; set; }

    float doubleTapTimeD { get; set; }
}
