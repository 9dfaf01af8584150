/*
 * Creates the objects of the main scene that serve adverts, timed messages and the theme colour.
 * Build runs the two public steps and then adds the theme object; both steps can also be called
 * alone. PopUpCanvas returns the notification component with two hidden templates that differ only
 * in name and box size.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// What "Main" holds of the online services beside the panels: the two ad networks, the timed
/// pop-up canvas and the theme colour.
/// </summary>
public static class MainOnlineParts
{
    public static void Build()
    {
        AdNetworks();
        PopUpCanvas();
        new GameObject(ThemeColor.ObjectName).AddComponent<ThemeColor>();
    }

    public static void AdNetworks()
    {
        new GameObject(AdsNetworkA.ObjectName).AddComponent<AdsNetworkA>();
        var b = new GameObject(AdsNetworkB.ObjectName);
        // Added before AdsNetworkB is wired, because the callback below hands this component over
        // as a reference.
        var rewarded = b.AddComponent<AdsNetworkBRewardedAdsButton>();
        SceneObjects.Wired<AdsNetworkB>(b, network => network.rewardedAdsButton = rewarded);
    }

    /// <summary>"UICanvasMessagePopUp" with its small and medium pop-up templates (box, header third, message fourth).</summary>
    public static MyNotifications PopUpCanvas()
    {
        var canvas = UiFactory.Canvas(MyNotifications.ObjectName, sortingOrder: 40);
        var templates = new GameObject("PopUpTemplates");
        templates.Transform.SetParent(canvas.Transform, false);
        // The inactive parent keeps both templates off the screen; a copy has to be placed under
        // an active parent to be seen.
        templates.SetActive(false);
        return SceneObjects.Wired<MyNotifications>(canvas.GameObject, n =>
        {
            n.instentiateInfoMessage = PopUp(templates.Transform, "InfoMessageSmall", new Vector2(420, 140));
            n.instentiateInfoMessageMedium = PopUp(templates.Transform, "InfoMessageMedium", new Vector2(620, 260));
        });
    }

    private static GameObject PopUp(Transform templates, string name, Vector2 size)
    {
        var popup = UiFactory.CreateObject(name, templates);
        // The root fills its parent, and the given size applies only to the box centred in it.
        popup.Stretch();
        var box = UiFactory.Image(popup.Transform, "Box", new Color(0.1f, 0.12f, 0.2f, 0.97f));
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        // Creation order sets the child indexes in the box: Frame 0, Shade 1, Header 2, Message 3.
        // Add new children after the message to keep them.
        UiFactory.Image(box.Transform, "Frame", UiFactory.AccentColor).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(size.X, 4), Vector2.Zero, new Vector2(0.5f, 1f));
        UiFactory.Image(box.Transform, "Shade", new Color(0f, 0f, 0f, 0.25f)).RectTransform.Stretch(0, 0, 0, size.Y - 50);
        var header = UiFactory.Text(box.Transform, "Header", "", 22f, TextAnchor.MiddleCenter, UiFactory.AccentColor);
        header.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(size.X - 20, 40), new Vector2(0, -8), new Vector2(0.5f, 1f));
        var message = UiFactory.Text(box.Transform, "Message", "", 17f, TextAnchor.UpperCenter, Color.White);
        // The top inset of 56 clears the header, which ends at 8 + 40 = 48. The small box leaves
        // the message 388 by 72.
        message.RectTransform.Stretch(16, 12, 16, 56);
        return popup.GameObject;
    }
}
