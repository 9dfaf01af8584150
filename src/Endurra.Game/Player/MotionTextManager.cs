using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Time;

namespace Endurra.Game.Player;

/// <summary>
/// The notice service: floating and centred screen notices (each also a row of the event log)
/// and 3D hit texts in the world (each also copied into the last-twelve list).
/// </summary>
public partial class MotionTextManager : Component, ISaveNotices
{
    public static MotionTextManager? Instance;

    /// <summary>Added to the clock seed of the 3D scatter; a caller may set it just before a call.</summary>
    public static int ADDITIONAL_MOVEMENT = 0;

    public LastTenLogsManager? lastTenLogsManager;

    /// <summary>World text with a text mesh.</summary>
    public GameObject? text3DTemplate;

    /// <summary>Screen notice; its first child holds the text.</summary>
    public GameObject? noticeTemplate;

    /// <summary>Centred notice; the first child of its first child holds the text.</summary>
    public GameObject? centeredNoticeTemplate;

    /// <summary>Where screen notices are put (a canvas).</summary>
    public Transform? noticeParent;

    public MyColors myColors = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void instentiateTextWithMotion2D(string text)
    {
        var notice = NewNotice(noticeTemplate);
        if (notice is not null && notice.Transform.ChildCount > 0) SetText(notice.Transform.GetChild(0), text);
        CanvasLoggerManager.Instance?.addHistoryItem(text);
    }

    public void instentiateTextWithMotion2DCentered(string text)
    {
        var notice = NewNotice(centeredNoticeTemplate);
        if (notice is not null && notice.Transform.ChildCount > 0 && notice.Transform.GetChild(0).ChildCount > 0)
            SetText(notice.Transform.GetChild(0).GetChild(0), text);
        CanvasLoggerManager.Instance?.addHistoryItem(text);
    }

    public void instentiateText3dNormal(string text, Transform where, DoColor doColor) => instentiateTextWithMotion3d(text, where, 40, doColor, true);

    /// <summary>Exactly at the transform: pick-up texts.</summary>
    public void instentiateText3dNormalNoRandom(string text, Transform where, DoColor doColor) => instentiateTextWithMotion3d(text, where, 40, doColor, false);

    public void instentiateText3dNormalNoRandomColor(string text, Transform where, DoColor doColor) => instentiateTextWithMotion3d(text, where, 40, doColor, true);

    /// <summary>Kill texts.</summary>
    public void instentiateText3dLarge(string text, Transform where, DoColor doColor) => instentiateTextWithMotion3d(text, where, 65, doColor, true);

    /// <summary>
    /// A hit text near the transform, scattered back, left and up by clock-seeded draws (the
    /// draws happen, and reseed the shared generator, even without scatter), facing the camera rig.
    /// </summary>
    public void instentiateTextWithMotion3d(string text, Transform where, int textSize, DoColor doColor, bool doRandom)
    {
        if (AllStaticMemberVariable.HIDE_FEED_BACK) return;
        int millisecond = WallClock.Millisecond;
        GameRandom.InitState(millisecond + ADDITIONAL_MOVEMENT);
        float back = GameRandom.Range(0f, 1f);
        GameRandom.InitState(millisecond + ADDITIONAL_MOVEMENT - 3);
        float left = GameRandom.Range(0f, 1f);
        GameRandom.InitState(millisecond + ADDITIONAL_MOVEMENT - 5);
        float up = GameRandom.Range(1.1f, 1.8f);
        if (!doRandom) back = left = up = 0f;
        if (text3DTemplate is null) return;

        var position = where.Position - back * where.Forward - left * where.Right + up * where.Up;
        var hitText = Instantiate(text3DTemplate, position, Quaternion.Identity);
        FaceRig(hitText, "FINAL_Camera");
        FaceRig(hitText, "FINAL_Camera_1");

        var mesh = hitText.GetComponent<TextMesh>();
        if (mesh is null) return;
        mesh.Text = text;
        mesh.FontSize = textSize;
        mesh.Color = ToBytes(myColors.pick(doColor));
        var shown = mesh.Color;
        lastTenLogsManager?.addNewItem(text, shown.R, shown.G, shown.B, shown.A);
    }

    private GameObject? NewNotice(GameObject? template) =>
        template is null ? null : noticeParent is null ? Instantiate(template) : Instantiate(template, noticeParent, false);

    private static void SetText(Transform holder, string text)
    {
        var label = holder.GetComponent<Text>();
        if (label is not null) label.Value = text;
    }

    private static void FaceRig(GameObject hitText, string rigName)
    {
        var rig = GameObject.Find(rigName);
        if (rig is not null && rig.Transform.ChildCount > 0) hitText.Transform.Rotation = rig.Transform.GetChild(0).Rotation;
    }

    /// <summary>The colour as a text mesh holds it: 8 bits a channel.</summary>
    private static Color ToBytes(Color c) => Color.FromBytes(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
