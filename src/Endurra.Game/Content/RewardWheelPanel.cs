/*
 * Builds the reward wheel's interface under a given canvas and returns the SpinTheWheel component
 * that drives it. Build puts the component on a holder and everything visible on a child panel,
 * then hands the component the image, text and buttons it works with. The payout list is written
 * from the component's reward tables and the buttons call its handlers, so the component has to be
 * added before either is made. The panel starts hidden while the holder stays active.
 */
using System.Globalization;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Content;

/// <summary>
/// The shop's reward-wheel panel: the turning wheel, the result, what each rank pays and the two
/// video buttons.
/// </summary>
public static class RewardWheelPanel
{
    public static SpinTheWheel Build(Transform canvas)
    {
        // The wheel sits on a holder that stays active, so a spin goes on (and pays) while its panel is hidden.
        var holder = UiFactory.CreateObject(SpinTheWheel.ObjectName, canvas);
        ShopScreen.PlaceContent(holder);
        var panel = UiFactory.Image(holder.Transform, "SiderbarParentWheel", UiFactory.PanelColor);
        panel.RectTransform.Stretch();
        var wheel = holder.GameObject.AddComponent<SpinTheWheel>();

        var ring = UiFactory.Image(panel.Transform, "Ring", new Color(0.2f, 0.22f, 0.32f), UiSprites.Circle);
        ring.RectTransform.Place(new Vector2(0.24f, 0.5f), new Vector2(380, 380), Vector2.Zero);
        var spinning = UiFactory.Image(ring.Transform, "ImageWheelSpinning", UiFactory.AccentColor, UiSprites.Circle);
        spinning.RectTransform.Stretch(18, 18, 18, 18);
        // The fill method and origin set next only matter for an image of the Filled type;
        // together they make the fill sweep round the circle from its top.
        spinning.Type = ImageType.Filled;
        spinning.FillMethod = FillMethod.Radial360;
        spinning.FillOrigin = FillOrigin.RadialTop;
        spinning.RaycastTarget = false;
        wheel.imageWheelSpinning = spinning;
        var hub = UiFactory.Image(ring.Transform, "Hub", new Color(0.1f, 0.11f, 0.18f), UiSprites.Circle);
        hub.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(150, 150), Vector2.Zero);
        UiFactory.Text(hub.Transform, "Spin", "SPIN", 30f, TextAnchor.MiddleCenter, Color.White).RectTransform.Stretch();

        UiFactory.Text(panel.Transform, "Headline", "Watch a video, spin the wheel", 30f, TextAnchor.UpperLeft, Color.White)
            .RectTransform.Place(new Vector2(0.5f, 1), new Vector2(500, 44), new Vector2(0, -30), new Vector2(0, 1));
        var result = UiFactory.Text(panel.Transform, "ResultText", SpinTheWheel.ResultUnknown, 24f, TextAnchor.UpperLeft, UiFactory.AccentColor);
        result.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(500, 130), new Vector2(0, -90), new Vector2(0, 1));
        wheel.resultText = result;
        AddPayouts(panel.Transform, wheel);

        wheel.buttonSpin = VideoButton(panel.Transform, "ButtonSpinVideoA", "Video (network A)", 0f, wheel.OnClick_SpinTheWheelVideo);
        wheel.buttonSpinB = VideoButton(panel.Transform, "ButtonSpinVideoB", "Video (network B)", 260f, wheel.OnClick_SpinTheWheelVideoB);
        panel.GameObject.SetActive(false);
        return wheel;
    }

    // What each rank pays, best first, read from the wheel's own tables.
    private static void AddPayouts(Transform panel, SpinTheWheel wheel)
    {
        // Ranks run from 0, the top prize, to 6, so both reward tables must answer for all seven.
        // The texts are written once, here; a later change to the tables does not reach them.
        for (int rank = 0; rank <= 6; rank++)
        {
            string name = rank == 0 ? "Top prize" : "Rank " + rank.ToString(CultureInfo.InvariantCulture);
            string pays = AllStaticMemberVariable.getPrettyFormatNumber(wheel.rewardGold.of(rank)) + " gold, "
                + AllStaticMemberVariable.getPrettyFormatNumber(wheel.rewardPlatin.of(rank)) + " jade";
            var color = rank == 0 ? UiFactory.AccentColor : ShopWidgets.Soft;
            // Rows are 26 high and step down by 28: rank 0 sits at -230 and rank 6 at -230 - 168 =
            // -398.
            UiFactory.Text(panel, "Payout" + rank.ToString(CultureInfo.InvariantCulture), name + ":  " + pays, 18f, TextAnchor.MiddleLeft, color)
                .RectTransform.Place(new Vector2(0.5f, 1), new Vector2(500, 26), new Vector2(0, -230 - rank * 28f), new Vector2(0, 1));
        }
    }

    private static Button VideoButton(Transform panel, string name, string label, float x, Action onClick)
    {
        var button = UiFactory.Button(panel, name, label, 20f);
        // The offset is scaled by 0.95, so 0 and 260 become 0 and 247; with buttons 230 wide that
        // leaves a gap of 17.
        button.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(230, 56), new Vector2(x * 0.95f, 40), Vector2.Zero);
        // The tint goes on the Image of the button's own object, which must be there or this
        // throws.
        button.GetComponent<Image>()!.Color = new Color(0.3f, 0.75f, 0.4f);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
