using System.Numerics;
using Endurra.Game.Player;
using Endurra.Platform.Ui;
using Endurra.Platform.Hosts;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Content;

/// <summary>The templates the notice service and the event log copy: notices, hit texts and rows.</summary>
public static class NoticeTemplates
{
    /// <summary>A floating notice: its first child is the text, which moves and removes the notice.</summary>
    public static GameObject Notice() => Engine.Current.Templates.BuildDetached(() =>
    {
        var root = UiFactory.CreateObject("TextMotion2D", null);
        root.SizeDelta = new Vector2(640, 48);
        var text = UiFactory.Text(root.Transform, "Text", "", 26f, TextAnchor.MiddleCenter, new Color(1f, 0.95f, 0.75f));
        text.RectTransform.Stretch();
        text.GameObject.AddComponent<Motion2dText>();
        return root.GameObject;
    });

    /// <summary>A centred notice: a panel (which moves and removes the notice) holding the text.</summary>
    public static GameObject CenteredNotice() => Engine.Current.Templates.BuildDetached(() =>
    {
        var root = UiFactory.CreateObject("TextMotion2DCentered", null);
        root.SizeDelta = new Vector2(760, 96);
        var panel = UiFactory.Image(root.Transform, "Panel", new Color(0.05f, 0.05f, 0.08f, 0.75f));
        panel.RectTransform.Stretch();
        panel.RaycastTarget = false;
        panel.GameObject.AddComponent<Motion2dTextSlow>();
        UiFactory.Text(panel.Transform, "Text", "", 36f, TextAnchor.MiddleCenter).RectTransform.Stretch(12, 0, 12, 0);
        return root.GameObject;
    });

    /// <summary>A hit text in the world.</summary>
    public static GameObject HitText() => Engine.Current.Templates.BuildDetached(() =>
    {
        var root = new GameObject("TextMotion3D");
        var mesh = root.AddComponent<TextMesh>();
        // A quarter of a unit per letter at the usual size: readable beside the heroine, not over her.
        mesh.CharacterSize = 0.06f;
        mesh.Anchor = TextAnchor.MiddleCenter;
        mesh.FacesCamera = true;
        root.AddComponent<TextAddMotion>();
        return root;
    });

    /// <summary>An event log row: the time on the left, the text beside it.</summary>
    public static GameObject LogRow() => Engine.Current.Templates.BuildDetached(() =>
    {
        var root = UiFactory.CreateObject("HistoryListing", null);
        root.SizeDelta = new Vector2(100, 28);
        var listing = root.GameObject.AddComponent<HistoryListing>();
        listing.itemEntry.date = UiFactory.Text(root.Transform, "Date", "", 15f, TextAnchor.UpperLeft, new Color(0.7f, 0.8f, 1f));
        listing.itemEntry.date.RectTransform.Place(new Vector2(0f, 1f), new Vector2(76, 22), new Vector2(4, -2), new Vector2(0f, 1f));
        listing.itemEntry.description = UiFactory.Text(root.Transform, "Description", "", 15f, TextAnchor.UpperLeft);
        listing.itemEntry.description.RectTransform.Stretch(84, 0, 4, 2);
        return root.GameObject;
    });

    /// <summary>A row of the last-twelve list.</summary>
    public static GameObject LastLogRow() => Engine.Current.Templates.BuildDetached(() =>
    {
        var root = UiFactory.CreateObject("LastLogRow", null);
        root.SizeDelta = new Vector2(260, 18);
        var text = root.GameObject.AddComponent<Text>();
        text.FontSize = 15f;
        text.Alignment = TextAnchor.MiddleLeft;
        // A row is one line high: a long hit text (a shooter's name and a severed part) runs on
        // over the view rather than wrap into a second line that the row cuts off.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        return root.GameObject;
    });
}
