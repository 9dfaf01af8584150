/*
 * Builds the shop's canvas in code and joins its two components: CounterManagerCanvas, which sits
 * on the canvas object, and CounterManager, which sits on an object of its own. Build makes the
 * panels first, because the counter's wiring takes references out of them, then the tabs, whose
 * clicks go to the canvas component, and it ends by hiding the result. Open is the way back in: it
 * makes sure the counter's refresh runs, shows the canvas, loads the lists and only then picks a
 * tab. Whether the shop is open is held in one place, the Enabled flag of the Canvas, which Show
 * writes and IsShown reads.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The shop counter of "Main": a canvas with the balances, a column of tabs and the panels they
/// open (weapon rows, information views, the wheel, outfits and pets), hidden until the player
/// opens it; the counter itself lives on its own object so that it refreshes while the canvas is closed.
/// </summary>
public static class ShopScreen
{
    public const string CanvasName = "CanvasCounterManager";

    public static readonly Color Background = new(0.07f, 0.08f, 0.14f);
    public static readonly Color HeaderColor = new(0.13f, 0.15f, 0.25f);

    /// <summary>Puts a panel in the content area, right of the tab column and below the filter row.</summary>
    public static void PlaceContent(RectTransform panel) => panel.Stretch(220, 20, 20, 140);

    /// <summary>
    /// Returns the counter, not the canvas component; a caller that needs the latter for Open or
    /// Show can take it from the counter's counterManagerCanvas field, which is set below.
    /// </summary>
    public static CounterManager Build()
    {
        // Sorting order 20 puts the shop in front of the start-up canvas, which is built with 10.
        var canvas = UiFactory.Canvas(CanvasName, sortingOrder: 20);
        UiFactory.Panel(canvas.Transform, "Background", Background);
        var screen = canvas.GameObject.AddComponent<CounterManagerCanvas>();
        BuildHeader(canvas.Transform, screen.header);

        var scroll = UiFactory.ScrollView(canvas.Transform, "ScrollWeapons", 8f);
        PlaceContent(scroll.RectTransform);
        // The rows' parent is the scroll view's inner content, not the view itself. The counter
        // gets both: the content to fill and the view's object to switch.
        var column = scroll.Content!;

        // Row templates hang under this inactive object, so they stay out of sight without each
        // being switched off. It is deactivated before any template is added, and a copy has to be
        // given another parent to become visible.
        var templates = new GameObject("ShopTemplates");
        templates.Transform.SetParent(canvas.Transform, false);
        templates.SetActive(false);

        var filter = UiFactory.Dropdown(canvas.Transform, "DropdownFilter", Array.Empty<string>(), 18f);
        // Anchored by its top-right corner: 220 wide and 164 in from the right, it covers 164 to
        // 384 from the edge. The right headline starts at 400, which leaves a gap of 16.
        filter.RectTransform.Place(new Vector2(1, 1), new Vector2(220, 40), new Vector2(-164, -90), new Vector2(1, 1));
        var info = ShopOverviewPanels.Build(canvas.Transform, templates.Transform, screen);
        var wheel = RewardWheelPanel.Build(canvas.Transform);
        var pets = PetShopPanel.Build(canvas.Transform);
        var outfits = OutfitDashboardPanel.Build(canvas.Transform);
        var deathmatch = DeathmatchSidePanel.Build(canvas.Transform);
        var account = AccountDataPanel.Build(canvas.Transform);
        var cloud = CloudBackupPanel.Build(canvas.Transform);
        var leaderboard = LeaderboardPanel.Build(canvas.Transform, templates.Transform);
        var counterObject = new GameObject("CounterManager");
        // The callback runs against panels that already exist, so every panel's Build call must
        // stay above this line.
        var counter = SceneObjects.Wired<CounterManager>(counterObject, c =>
        {
            c.counterManagerCanvas = screen;
            c.ammo.parentScroll = column.Transform;
            c.ammo.siderbarParentAmmo = scroll.GameObject;
            // The counter is handed the first child of the panel, not the panel's root, and the
            // same goes for the other GetChild(0) lines. A panel builder must therefore add its
            // switchable content first; anything put ahead of it would be switched instead.
            c.ammo.siderbarParentWheel = wheel.Transform.GetChild(0).GameObject;
            c.dropdownFilter = filter;
            c.textDropdownFilter = filter.CaptionText;
            c.ammo.siderbarParentPets = pets.Transform.GetChild(0).GameObject;
            c.ammo.siderbarParentCustomization = outfits.Transform.GetChild(0).GameObject;
            c.ammo.siderbarParentDeathmatch = deathmatch.Transform.GetChild(0).GameObject;
            c.ammo.siderbarParentAccountData = account.Transform.GetChild(0).GameObject;
            c.ammo.siderbarParentCloud = cloud.Transform.GetChild(0).GameObject;
            c.ammo.siderbarParentLeaderboard = leaderboard.Transform.GetChild(0).GameObject;
            c.additionalInfo.OverviewWeapons = info;
            c.ammo.additional.WeaponLayoutGroup = column;
            c.ammo.additional.weaponListing = WeaponRowTemplate.Row(templates.Transform);
            c.ammo.additional.weaponListingUpgrades = WeaponRowTemplate.Upgrade(templates.Transform);
        });

        // The tabs are stored through this local, which works only while canvasSidebars is a
        // class: with a struct the assignments would land in a copy.
        var s = screen.canvasSidebars;
        // Each call passes the next index, so tabs stack in the order of these lines and inserting
        // one moves all those after it down.
        int n = 0;
        s.ammo = AddTab(canvas.Transform, "ButtonAmmo", "Free Ammunition", n++, () => screen.OnClick_SwitchInfo("AMMO"));
        s.shop = AddTab(canvas.Transform, "ButtonShop", "Gun Shop", n++, () => screen.OnClick_SwitchInfo("SHOP"));
        s.special = AddTab(canvas.Transform, "ButtonInfo", "Weapon Overview", n++, () => screen.OnClick_SwitchInfo("INFO"));
        s.stats = AddTab(canvas.Transform, "ButtonStats", "Statistics", n++, () => screen.OnClick_SwitchInfo("STATS"));
        s.zombie = AddTab(canvas.Transform, "ButtonZombie", "Zombie Waves", n++, () => screen.OnClick_SwitchInfo("ZOMBIE"));
        s.video = AddTab(canvas.Transform, "ButtonVideo", "Reward Wheel", n++, () => screen.OnClick_SwitchInfo("VIDEO"));
        s.customize = AddTab(canvas.Transform, "ButtonCustomize", "Outfits", n++, () => screen.OnClick_SwitchInfo("CUSTOMIZE"));
        // From here on the tabs go through OnClick_ShowAddtionalOption; the seven above use
        // OnClick_SwitchInfo. A new tab needs the handler that knows its tag.
        s.petsManager = AddTab(canvas.Transform, "ButtonPets", "Pets", n++, () => screen.OnClick_ShowAddtionalOption("PETS"));
        s.deathmatch = AddTab(canvas.Transform, "ButtonDeathmatch", "Deathmatch", n++, () => screen.OnClick_ShowAddtionalOption("DEATHMATCH"));
        s.leaderboard = AddTab(canvas.Transform, "ButtonLeaderboard", "Leaderboard", n++, () => screen.OnClick_ShowAddtionalOption("LEADERBOARD"));
        s.accountdata = AddTab(canvas.Transform, "ButtonAccountData", "Account", n++, () => screen.OnClick_ShowAddtionalOption("ACCOUNTDATA"));
        s.cloud = AddTab(canvas.Transform, "ButtonCloud", "Cloud Back-up", n++, () => screen.OnClick_ShowAddtionalOption("CLOUD"));
        s.questionmark = AddTab(canvas.Transform, "ButtonQuestion", "Help  ?", n++, () => screen.OnClick_ShowAddtionalOption("QUESTION"));
        var close = UiFactory.Button(canvas.Transform, "ButtonClose", "Back", 20f);
        close.RectTransform.Place(new Vector2(0, 0), new Vector2(180, 44), new Vector2(20, 20), Vector2.Zero);
        // Closing only disables the canvas, so the counter and the panels' objects stay active.
        close.OnClick.AddListener(() => Show(screen, false));
        // Attached this late because the handler is bound to the counter instance, which has to
        // exist first.
        filter.OnValueChanged.AddListener(counter.OnValueChanged_Filter);
        // Everything above is built with the canvas enabled, so this call is what makes the shop
        // start closed.
        Show(screen, false);
        return counter;
    }

    /// <summary>Shows the shop on the ammunition tab.</summary>
    public static void Open(CounterManagerCanvas screen, string tab = "AMMO")
    {
        // Stands in for the start-up screen's last step, which starts the counter's refresh.
        if (CounterManager.Instance is { refreshChainStarted: false } counter) counter.startCaroutine(1f);
        CanvasLoggerManager.Instance?.logicShowLogger(false);
        Show(screen, true);
        // The first refresh builds the lists, so a tab other than the first finds them built.
        CounterManager.Instance?.logicLoadCounter();
        // The ammunition tab is selected on every opening, whichever tab was showing when the shop
        // was closed; another requested tab is then switched to from there.
        screen.OnClick_SwitchInfo("AMMO");
        if (tab != "AMMO") screen.OnClick_SwitchInfo(tab);
    }

    /// <summary>
    /// Shows or hides the shop by its canvas alone: its objects stay active, so its panels run
    /// and are found by name while it is closed.
    /// </summary>
    public static void Show(CounterManagerCanvas screen, bool shown) => screen.GetComponent<Canvas>()!.Enabled = shown;

    /// <summary>
    /// Relies on the screen component sharing its object with the Canvas, as Build arranges; on any
    /// other object GetComponent would find nothing and this would throw.
    /// </summary>
    public static bool IsShown(CounterManagerCanvas screen) => screen.GetComponent<Canvas>()!.Enabled;

    private static void BuildHeader(Transform canvas, CounterManagerCanvas.Header header)
    {
        var bar = UiFactory.Image(canvas, "Header", HeaderColor);
        bar.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(1280, 76), Vector2.Zero, new Vector2(0.5f, 1));
        header.headline = UiFactory.Text(bar.Transform, "Headline", "Ammunition Support", 24f, TextAnchor.MiddleLeft, UiFactory.AccentColor);
        header.headline.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(480, 60), new Vector2(20, 0));
        header.textPlayersGold = Balance(bar.Transform, "Gold", new Color(1f, 0.82f, 0.25f), 510);
        // Field names and captions differ here: the Platin field holds the balance captioned Jade,
        // and the Ruby field the one captioned Amethyst.
        header.textPlayersPlatin = Balance(bar.Transform, "Jade", new Color(0.45f, 0.95f, 0.7f), 660);
        header.textPlayersRuby = Balance(bar.Transform, "Amethyst", new Color(0.8f, 0.55f, 1f), 810);
        header.textPlayersKills = Balance(bar.Transform, "Kills", new Color(1f, 0.45f, 0.4f), 960);
        // A child of the canvas, not of the bar: its top lies 95 down, below the bar's height of
        // 76.
        header.headlineRight = UiFactory.Text(canvas, "HeadlineRight", "", 20f, TextAnchor.MiddleRight, new Color(0.8f, 0.85f, 0.95f));
        header.headlineRight.RectTransform.Place(new Vector2(1, 1), new Vector2(240, 30), new Vector2(-400, -95), new Vector2(1, 1));
    }

    /// <summary>
    /// Returns only the number, since the caption never changes after this. The caption starts 8
    /// down and is 22 high, so the number begins at 30, right under it. Columns lie 150 apart and a
    /// number is 145 wide, which leaves 5 between neighbours.
    /// </summary>
    private static Text Balance(Transform bar, string currency, Color color, float x)
    {
        var caption = UiFactory.Text(bar, "Caption" + currency, currency, 15f, TextAnchor.MiddleLeft, new Color(0.75f, 0.78f, 0.88f));
        caption.RectTransform.Place(new Vector2(0, 1), new Vector2(170, 22), new Vector2(x, -8), new Vector2(0, 1));
        var value = UiFactory.Text(bar, "Text" + currency, "0", 26f, TextAnchor.MiddleLeft, color);
        value.RectTransform.Place(new Vector2(0, 1), new Vector2(145, 36), new Vector2(x, -30), new Vector2(0, 1));
        return value;
    }

    private static Image AddTab(Transform canvas, string name, string label, int index, Action onClick)
    {
        // Thirteen tabs fit above the back button at 720 high.
        var button = UiFactory.Button(canvas, name, label, 17f);
        // A step of 43 is the height of 38 plus a gap of 5. The last tab, index 12, starts at 88 +
        // 516 = 604 and ends at 642, while the back button's top is at 720 - 64 = 656. A
        // fourteenth would end at 685 and cover it.
        button.RectTransform.Place(new Vector2(0, 1), new Vector2(180, 38), new Vector2(20, -88 - index * 43f), new Vector2(0, 1));
        button.OnClick.AddListener(onClick);
        return button.GetComponent<Image>()!;
    }
}
