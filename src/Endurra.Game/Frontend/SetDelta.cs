/*
 * Sets fixed values in Awake and again in Start, so the repeat does not add up; without a
 * RectTransform, or when isItIPhoneX says no, nothing changes.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>Moves its rectangle (and sizes "CanvasParent") on screens more than twice as wide as high.</summary>
public class SetDelta : Component
{
    /// <summary>
    /// x1 and y1 are the position, x2 and y2 the size that only "CanvasParent" takes.
    /// </summary>
    public float x1 = 100f, y1 = 64f, x2 = 200f, y2 = 64f;

    protected override void Awake() => Apply();

    protected override void Start() => Apply();

    private void Apply()
    {
        if (!AllStaticMemberVariable.isItIPhoneX() || GetComponent<RectTransform>() is not { } rect) return;
        Log.Info("setDelta " + GameObject.Name);
        rect.AnchoredPosition = new Vector2(x1, y1);
        if (GameObject.Name != "CanvasParent") return;
        rect.SizeDelta = new Vector2(x2, y2);
        Log.Info("setDelta " + GameObject.Name);
    }
}
