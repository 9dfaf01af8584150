using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>"ShowSaveGame": the story save screen with its eight areas, the info texts, the shops, settings and exit.</summary>
public static class SaveGameScreen
{
    public const string Name = "ShowSaveGame";

    public static Canvas Build(SaveGame save)
    {
        var canvas = UiFactory.Canvas(Name, sortingOrder: 20);
        UiFactory.Panel(canvas.Transform, "Background", new Color(0.05f, 0.06f, 0.09f, 0.92f));
        save.showSaveGame = canvas.GameObject;
        save.buttonHide = HudWidgets.Flat(canvas.Transform, "ButtonHide", "X", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(48, 48), () =>
        {
            canvas.GameObject.SetActive(false);
            save.uiButtonHideStats();
        }).GameObject;
        canvas.GameObject.SetActive(false);
        return canvas;
    }
}
