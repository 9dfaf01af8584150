/*
 * Shows one message at a time by cloning a template chosen by size, filling in its texts and
 * attaching the clone to this component's transform. newPopup remembers the current clone, which
 * goes away when its timed Destroy falls due or when the next push removes it.
 */
using System.Numerics;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>Timed pop-ups on "UICanvasMessagePopUp"; a new one replaces the one on screen at once.</summary>
public class MyNotifications : Component
{
    public const string ObjectName = "UICanvasMessagePopUp";

    public GameObject? newPopup;
    public GameObject? instentiateInfoMessage;
    public GameObject? instentiateInfoMessageMedium;

    public static MyNotifications? Find() => GameObject.Find(ObjectName)?.GetComponent<MyNotifications>();

    public void pushMyNotification(string header, string message, float duration, string size)
    {
        destroypushMyNotification();
        var template = size switch
        {
            "SMALL" => instentiateInfoMessage,
            "MEDIUM" => instentiateInfoMessageMedium,
            _ => null,
        };
        // The previous pop-up has already been removed, so an unknown size, or a template left
        // unset, clears the message and shows nothing new.
        if (template is null) return;
        var popup = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        popup.SetActive(true);
        if (popup.Transform.ChildCount > 0)
        {
            var box = popup.Transform.GetChild(0);
            box.GameObject.SetActive(true);
            // Header and message are found by position, as third and fourth child, so the box
            // needs at least four children.
            if (box.ChildCount > 3)
            {
                box.GetChild(2).GetComponent<Text>()?.Value = header;
                box.GetChild(3).GetComponent<Text>()?.Value = message;
            }
        }
        popup.Transform.SetParent(Transform, false);
        popup.Transform.LocalPosition = Vector3.Zero;
        popup.Transform.LocalRotation = Quaternion.Identity;
        popup.Transform.LocalScale = Vector3.One;
        newPopup = popup;
        Destroy(popup, duration);
    }

    public void destroypushMyNotification()
    {
        // The timed Destroy does not clear newPopup, so the reference can outlast the pop-up; the
        // second test asks the object itself.
        if (newPopup is not null && newPopup) Destroy(newPopup);
        newPopup = null;
    }
}
