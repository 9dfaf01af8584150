/*
 * Builds the main menu's global chat panel and returns its GlobalChatManager. Build lays out the
 * two scroll lists first, because the manager's fields refer to their contents, then wires the
 * manager and finally a GlobalChatManagerSub that refers back to it. MessageRow and PlayerRow make
 * one template each for the manager's message and player lists. Both components sit on the panel
 * object itself, so hiding the panel deactivates them with it.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Frontend;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;
using static Endurra.Game.Content.OnlineWidgets;

namespace Endurra.Game.Content;

/// <summary>
/// The global chat panel over the main menu: the messages, the authors, the amount, the input
/// and send button, the poll indicator and the problem report. Shown and hidden as an object,
/// so the chat polls while it is open and catches up when it opens again.
/// </summary>
public static class GlobalChatPanel
{
    public const string ObjectName = "GlobalChat";
    private static readonly Color RowColor = new(0.15f, 0.17f, 0.27f);

    public static GlobalChatManager Build(Transform root)
    {
        var panel = OnlineWidgets.Panel(root, ObjectName);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000, 600), Vector2.Zero);
        var t = panel.Transform;
        // The row templates live under an inactive parent, which keeps them off the screen while
        // their own active flags stay on. A copy placed under an active list can therefore show
        // without being switched on first.
        var templates = new GameObject("GlobalChatTemplates");
        templates.Transform.SetParent(t, false);
        templates.SetActive(false);

        Label(t, "Title", "GLOBAL CHAT", 20, 12, 400, 26f, UiFactory.AccentColor);
        var messages = UiFactory.ScrollView(t, "ScrollMessages", 4f);
        messages.RectTransform.Place(TopLeft, new Vector2(700, 420), new Vector2(20, -60), TopLeft);
        var players = UiFactory.ScrollView(t, "ScrollPlayers", 2f);
        players.RectTransform.Place(TopLeft, new Vector2(240, 420), new Vector2(740, -60), TopLeft);

        var manager = SceneObjects.Wired<GlobalChatManager>(panel.GameObject, m =>
        {
            var o = m.canvasObjects;
            o.parentGlobalChat = panel.GameObject;
            // The manager gets the scroll view's content rather than the view itself, so that rows
            // added there scroll.
            o.parentMessages = messages.Content!.Transform;
            o.globalChatHistoryListing = MessageRow(templates.Transform);
            o.inputGlobalTextMessage = Input(t, "inputGlobalTextMessage", "Write to every player", 20, 496, 560, 200);
            o.buttonSendGlobalMessage = Button(t, "buttonSendGlobalMessage", "SEND", 590, 495, 130, m.OnClick_SendGlobalChatMessage);
            o.textMessage = Label(t, "textMessage", "", 20, 548, 400, 16f, Soft);
            o.textPoll = Label(t, "textPoll", "", 620, 18, 100, 16f, Soft, TextAnchor.MiddleRight);
            m.canvasPlayers.parentPlayers = players.Content!.Transform;
            m.canvasPlayers.globalPlayerHistoryListing = PlayerRow(templates.Transform);
            m.toggleDontScroll = UiFactory.Toggle(t, "toggleDontScroll", "Follow new messages", true, 15f);
            m.toggleDontScroll.RectTransform.Place(TopLeft, new Vector2(240, 34), new Vector2(740, -497), TopLeft);
            // The room chat's timer is not in the menus; the panel gives its send button back itself.
            var amount = Choice(t, "DropdownAmount", ["30 messages", "50 messages", "75 messages", "150 messages"], 440, 14, 170);
            // The manager receives the index of the chosen amount, not the number in the caption:
            // 50 messages arrives as 1. Reordering the captions changes what each index stands
            // for.
            amount.OnValueChanged.AddListener(m.OnValueChanged_PollData);
            Button(t, "ButtonReport", "REPORT A PROBLEM", 740, 548, 240, m.OnClick_Report, 15f);
            Button(t, "ButtonClose", "CLOSE", 860, 12, 120, () => panel.GameObject.SetActive(false), 15f);
        });
        // The relay is wired second because it needs the finished manager, which the first Wired
        // call returns.
        SceneObjects.Wired<GlobalChatManagerSub>(panel.GameObject, relay => relay.GlobalChatManager = manager);
        // Hidden only after both components are wired; whoever opens the chat activates this
        // object.
        panel.GameObject.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Builds the message template and returns its listing component, with each text and icon
    /// stored in itemEntry for the manager to fill. The height of 62 is given twice, as the row's
    /// size and as the preferred height that a layout group reads; keep the two equal.
    /// </summary>
    private static GlobalChatHistoryListing MessageRow(Transform templates)
    {
        var image = UiFactory.Image(templates, "GlobalChatHistoryListing", RowColor);
        image.RectTransform.SizeDelta = new Vector2(680, 62);
        image.GameObject.AddComponent<LayoutElement>().PreferredHeight = 62f;
        var row = image.GameObject.AddComponent<GlobalChatHistoryListing>();
        var e = row.itemEntry;
        var r = image.Transform;
        e.id = Label(r, "id", "", 8, 4, 70, 13f, Soft);
        e.userName = Label(r, "userName", "", 80, 4, 170, 15f, UiFactory.AccentColor);
        e.clan = Label(r, "clan", "", 250, 4, 120, 13f, Soft);
        e.lastSeen = Label(r, "lastSeen", "", 370, 4, 150, 13f, Soft);
        e.date = Label(r, "date", "", 520, 4, 150, 13f, Soft, TextAnchor.MiddleRight);
        e.message = Label(r, "message", "", 8, 30, 640, 16f);
        // The three platform icons share one spot in the row, so at most one should be switched on
        // for a message.
        e.imageAndroid = Icon(r, "imageAndroid", new Color(0.45f, 0.85f, 0.4f));
        e.imageIOS = Icon(r, "imageIOS", new Color(0.8f, 0.8f, 0.85f));
        e.imageAndroidFire = Icon(r, "imageAndroidFire", new Color(1f, 0.5f, 0.2f));
        e.buttonDownloadImage = UiFactory.Button(r, "buttonDownloadImage", "", 12f);
        // Hidden in the template, so a copied row shows no download button unless it is switched
        // on for that row.
        e.buttonDownloadImage.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Makes a 14 by 14 dot whose lower right corner lies 10 in from the right edge and 10 up from
    /// the bottom of the row, because anchor and pivot are both (1, 0). It starts hidden.
    /// </summary>
    private static Image Icon(Transform row, string name, Color color)
    {
        var icon = UiFactory.Image(row, name, color, UiSprites.Circle);
        icon.RectTransform.Place(new Vector2(1, 0), new Vector2(14, 14), new Vector2(-10, 10), new Vector2(1, 0));
        icon.GameObject.SetActive(false);
        return icon;
    }

    /// <summary>
    /// Builds the author template in the same way as the message template, with a height of 30 that
    /// is likewise set in two places.
    /// </summary>
    private static GlobalPlayerHistoryListing PlayerRow(Transform templates)
    {
        var image = UiFactory.Image(templates, "GlobalPlayerHistoryListing", RowColor);
        image.RectTransform.SizeDelta = new Vector2(220, 30);
        image.GameObject.AddComponent<LayoutElement>().PreferredHeight = 30f;
        var row = image.GameObject.AddComponent<GlobalPlayerHistoryListing>();
        row.itemEntry.userName = Label(image.Transform, "userName", "", 8, 2, 200, 15f);
        return row;
    }
}
