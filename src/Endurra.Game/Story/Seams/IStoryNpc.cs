using Endurra.Platform.Objects;

namespace Endurra.Game.Story.Seams;

/// <summary>A story character's body component as the conversations and triggers use it.</summary>
public interface IStoryNpc
{
    bool iAmDead { get; }

    string LAST_ACTIVE_SCENE { get; set; }

    void makeThisDie();

    void showHandcuffs();

    void hideHandcuffs();

    void makeHandcuffsTighter();

    void showHDuckTape();

    void hideDuckTape();

    void hideNeckCuffs();

    void aiPlaceDeathRopeAroundNeck();

    GameObject? getNeckForDragging();
}
