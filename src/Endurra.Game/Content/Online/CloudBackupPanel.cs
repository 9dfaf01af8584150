/*
 * Builds the shop's cloud backup panel and returns the CloudBackupManager wired to it. The holder
 * carries the manager and the child panel carries the controls, so hiding the panel leaves the
 * manager active. Download and upload each run through a single manager method that gets a command
 * word: the plain word asks, and the forms ending in _YES and _NO answer.
 */
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>The shop's cloud panel: the last backup, the download and upload buttons with their confirmations.</summary>
public static class CloudBackupPanel
{
    public const string ObjectName = "CloudBackupManager";

    public static CloudBackupManager Build(Transform canvas)
    {
        var holder = UiFactory.CreateObject(ObjectName, canvas);
        ShopScreen.PlaceContent(holder);
        var panel = UiFactory.Panel(holder.Transform, "SiderbarParentCloud", UiFactory.PanelColor);
        var t = panel.Transform;
        return SceneObjects.Wired<CloudBackupManager>(holder.GameObject, m =>
        {
            Label(t, "TitleLastBackUp", "Last back-up", 24, 16, 400, 16f, Soft);
            m.serverStuff.textLastBackUp = Label(t, "textLastBackUp", "", 24, 44, 980, 20f, UiFactory.AccentColor);
            m.serverStuff.textServerMessage = Label(t, "textServerMessage", "", 24, 84, 980, 18f);
            var o = m.canvasObjects;
            o.textMessage = Label(t, "textMessage", "", 24, 140, 980, 18f, Soft);
            // The two answers fill the width of the button above: 24 to 139 and 149 to 264, below
            // a button that spans 24 to 264.
            o.buttonLoadBackUp = Button(t, "buttonLoadBackUp", "DOWNLOAD", 24, 200, 240, () => m.OnClick_Download("DOWNLOAD"));
            o.buttonLoadBackUpYes = Button(t, "buttonLoadBackUpYes", "YES, LOAD", 24, 256, 115, () => m.OnClick_Download("DOWNLOAD_YES"));
            o.buttonLoadBackUpNo = Button(t, "buttonLoadBackUpNo", "NO", 149, 256, 115, () => m.OnClick_Download("DOWNLOAD_NO"));
            // The upload answers are stacked instead, at 256 and 306, each as wide as the UPLOAD
            // button.
            o.buttonUpdateBackUp = Button(t, "buttonUpdateBackUp", "UPLOAD", 300, 200, 240, () => m.OnClick_Upload("UPLOAD"));
            o.buttonUpdateBackUpYes = Button(t, "buttonUpdateBackUpYes", "YES, SAVE", 300, 256, 240, () => m.OnClick_Upload("UPLOAD_YES"));
            o.buttonUpdateBackUpNo = Button(t, "buttonUpdateBackUpNo", "NO", 300, 306, 240, () => m.OnClick_Upload("UPLOAD_NO"));
            // The answers start hidden, so a load or save needs a first press before its
            // confirmation can be reached.
            foreach (var button in new[] { o.buttonLoadBackUpYes, o.buttonLoadBackUpNo, o.buttonUpdateBackUpYes, o.buttonUpdateBackUpNo })
                button.GameObject.SetActive(false);
            Label(t, "Hint", "One back-up per account. Uploads need power level 10 and a short wait between them.", 24, 380, 980, 15f, Soft);
            panel.GameObject.SetActive(false);
        });
    }
}
