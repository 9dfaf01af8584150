using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// Tells the player, once, that the save file could not be read and where it was kept: a panel
/// in "Main" until the player closes it, and a row of the event log that stays after it.
/// </summary>
public class SetAsideSaveNotice : Component
{
    public const string Headline = "Your save game could not be read";

    public GameObject? panel;
    public Text? message;

    protected override void Start()
    {
        var file = SaveGameManager.Instance?.TakeUntoldSetAsideFile();
        if (file is null) return;
        var name = Path.GetFileName(file);
        if (message is not null)
            message.Value = "It was kept as \"" + name + "\" in " + Path.GetDirectoryName(file)
                + ", untouched. A new game was started.";
        panel?.SetActive(true);
        CanvasLoggerManager.Instance?.addHistoryItem("Unreadable save game kept as " + name);
    }

    public void OnClick_Close()
    {
        AudioManager.Instance?.playLightHighPitch();
        panel?.SetActive(false);
    }

    /// <summary>
    /// The panel, hidden until there is something to tell: over the start panel between its
    /// summary and its buttons, clear of the event log and the column of last hits.
    /// </summary>
    public static SetAsideSaveNotice Build(float centreX)
    {
        var canvas = UiFactory.Canvas("CanvasSetAsideSave", sortingOrder: 40);
        var box = UiFactory.Image(canvas.Transform, "PanelSetAsideSave", new Color(0.3f, 0.08f, 0.08f, 0.95f));
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760, 170), new Vector2(centreX, -15));
        UiFactory.Text(box.Transform, "Headline", Headline, 26f, TextAnchor.MiddleCenter, UiFactory.AccentColor).RectTransform
            .Place(new Vector2(0.5f, 1f), new Vector2(720, 40), new Vector2(0, -10), new Vector2(0.5f, 1f));
        var message = UiFactory.Text(box.Transform, "Message", "", 18f, TextAnchor.MiddleCenter);
        message.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(720, 60), new Vector2(0, 6));
        var close = UiFactory.Button(box.Transform, "ButtonCloseSetAsideSave", "OK", 20f);
        close.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(160, 40), new Vector2(0, 12), new Vector2(0.5f, 0f));
        box.GameObject.SetActive(false);

        var notice = SceneObjects.Wired<SetAsideSaveNotice>(canvas.GameObject, n =>
        {
            n.panel = box.GameObject;
            n.message = message;
        });
        close.OnClick.AddListener(notice.OnClick_Close);
        return notice;
    }
}
