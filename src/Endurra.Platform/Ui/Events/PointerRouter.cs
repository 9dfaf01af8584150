/*
 * Keeps one record per finger and turns each frame's input into calls on UI components. Route is
 * the entry point: it passes each touch to Press, Move or Release by its phase, then uses the
 * mouse position for Hover and the wheel, and finally publishes PointerOverUi. Press looks up the
 * components that own the press, the click and the drag, and the later phases use those stored
 * owners instead of searching again, except for the check before a click. Calls to handlers go
 * through Send, which logs an exception so that routing carries on.
 */
using System.Numerics;
using Endurra.Platform.Logging;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;

namespace Endurra.Platform.Ui;

/// <summary>Handlers that follow the finger from the first movement, without the drag threshold (sticks, sliders).</summary>
public interface IDragWithoutThreshold { }

/// <summary>
/// Turns the frame's touches into pointer events on the topmost UI element: down, up, click (when
/// released over the same element), drag (after a small threshold), enter/exit for the mouse, and
/// the wheel. A finger that went down on the UI belongs to it until it lifts, and while any finger
/// does, the input's PointerOverUi is set so the world ignores the touch.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// In pixels, measured in a straight line from where the finger went down.
    /// </summary>
    public const float DragThreshold = 10f;
    private const int MaxFingers = FingerSet.MaxFingers;

    private sealed class Finger
    {
        /// <summary>
        /// One object serves the finger for the router's whole life, so a handler that keeps a
        /// reference to it will see the values of later frames and presses.
        /// </summary>
        public readonly PointerEventData Data = new();
        public bool Down;
        /// <summary>
        /// Decided once in Press and not changed by movement, so a finger that slides off the UI
        /// still belongs to it.
        /// </summary>
        public bool OverUi;
        public bool Dragging;
        /// <summary>
        /// Set by each press and cleared when a drag begins on a component other than the pressed
        /// one.
        /// </summary>
        public bool EligibleForClick;
        public Component? Press;
        public Component? Click;
        public Component? Drag;
    }

    private readonly UiSystem _system;
    private readonly Finger[] _fingers = new Finger[MaxFingers];
    /// <summary>
    /// Used for hover and the wheel only; presses and drags use the records of the fingers.
    /// </summary>
    private readonly PointerEventData _mouse = new();
    private Component? _hovered;

    public PointerRouter(UiSystem system)
    {
        _system = system;
        // The slot index and the finger id are the same number, which Route and IsFingerOverUi
        // rely on.
        for (int i = 0; i < MaxFingers; i++) _fingers[i] = new Finger { Data = { FingerId = i } };
    }

    public bool IsFingerOverUi(int fingerId) => fingerId is >= 0 and < MaxFingers && _fingers[fingerId].OverUi;

    public void Route(InputState input, int screenHeight)
    {
        // Cleared here and not in Release, so the frame in which a finger lifts still counts as
        // over the UI. A finger lifting in frame 10 keeps the flag for that frame and loses it in
        // frame 11.
        foreach (var f in _fingers)
            if (!f.Down) f.OverUi = false;

        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            // Ids without a slot are ignored, as they would index outside the array.
            if (touch.FingerId is < 0 or >= MaxFingers) continue;
            var f = _fingers[touch.FingerId];
            f.Data.Position = touch.Position;
            f.Data.Delta = touch.DeltaPosition;
            // ScreenTopLeft needs the height, so it is set before the phase is handled. At a
            // height of 1080, a touch at Y 600 is 480 from the top.
            f.Data.ScreenHeight = screenHeight;
            switch (touch.Phase)
            {
                case TouchPhase.Began: Press(f); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Move(f); break;
                // Every phase other than began, moved and stationary ends the touch.
                default: Release(f); break;
            }
        }

        _mouse.Position = input.MousePosition;
        _mouse.ScreenHeight = screenHeight;
        var hit = _system.Raycast(_mouse.ScreenTopLeft);
        Hover(hit?.GameObject);
        // The search goes up through the parents, so the wheel over a row reaches the list that
        // holds it.
        if (input.ScrollDelta != 0f && hit is not null && Find<IScrollHandler>(hit.GameObject) is IScrollHandler scroll)
        {
            _mouse.ScrollDelta = new Vector2(0f, input.ScrollDelta);
            Send(scroll, _mouse, static (h, d) => h.OnScroll(d));
        }

        // The mouse position counts only in a frame without touches. With touches, just the
        // fingers that went down on the UI count, so one that started in the world and slides
        // across a button does not set the flag.
        bool over = touches.Count == 0 && (hit is not null || _system.Gui.Covers(_mouse.ScreenTopLeft));
        foreach (var f in _fingers) over |= f.OverUi;
        input.PointerOverUi = over;
    }

    private void Press(Finger f)
    {
        var data = f.Data;
        data.PressPosition = data.Position;
        data.Dragging = false;
        var hit = _system.Raycast(data.ScreenTopLeft)?.GameObject;
        data.PointerPressRaycast = hit;
        f.Down = true;
        f.OverUi = hit is not null || _system.Gui.Covers(data.ScreenTopLeft);
        f.Dragging = false;
        f.EligibleForClick = true;
        // A press where no component takes deselection passes null, so pressing empty space also
        // gives up the keyboard focus.
        _system.SetSelected(hit is null ? null : Find<IDeselectHandler>(hit));
        // The immediate GUI may still cover this point. OverUi is then true, but there is no
        // component to notify, so the owners left from an earlier press are cleared.
        if (hit is null)
        {
            f.Press = f.Click = f.Drag = null;
            return;
        }
        f.Click = Find<IPointerClickHandler>(hit);
        // Without a press handler the click handler becomes the press owner, and Move compares
        // that owner with the drag's.
        f.Press = Find<IPointerDownHandler>(hit) ?? f.Click;
        f.Drag = Find<IDragHandler>(hit);
        if (f.Press is IPointerDownHandler down) Send(down, data, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(Finger f)
    {
        if (!f.Down || f.Drag is null) return;
        var data = f.Data;
        if (!f.Dragging)
        {
            bool immediate = f.Drag is IDragWithoutThreshold;
            // From (100, 100), a move to (106, 107) is about 9.2 pixels and waits, while (106,
            // 108) is exactly 10 and starts the drag.
            if (!immediate && Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            // Starting only in a frame with movement means OnBeginDrag is followed by OnDrag in
            // the same frame. Components without the threshold may begin with no movement.
            if (!immediate && data.Delta == Vector2.Zero) return;
            f.Dragging = data.Dragging = true;
            if (f.Drag is IBeginDragHandler begin) Send(begin, data, static (h, d) => h.OnBeginDrag(d));
            // When one component owns both, it keeps the press: it gets OnPointerUp when the
            // finger lifts, and a click stays possible.
            if (!ReferenceEquals(f.Press, f.Drag))
            {
                // A drag that starts on another element (a list under a button) takes the press away.
                if (f.Press is IPointerUpHandler up) Send(up, data, static (h, d) => h.OnPointerUp(d));
                // Cleared so that Release does not send a second OnPointerUp.
                f.Press = null;
                f.EligibleForClick = false;
            }
        }
        if (data.Delta != Vector2.Zero && f.Drag is IDragHandler drag) Send(drag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(Finger f)
    {
        // An end without a matching press is ignored, so a handler never gets an up for it.
        if (!f.Down) return;
        var data = f.Data;
        f.Down = false;
        if (f.Press is IPointerUpHandler up) Send(up, data, static (h, d) => h.OnPointerUp(d));
        if (f.EligibleForClick && f.Click is IPointerClickHandler click)
        {
            // The nearest click handler under the finger must be the one found at the press.
            // Pressing a button's label and lifting on its background counts, as both lead to the
            // same button.
            var now = _system.Raycast(data.ScreenTopLeft);
            if (now is not null && ReferenceEquals(Find<IPointerClickHandler>(now.GameObject), f.Click))
                Send(click, data, static (h, d) => h.OnPointerClick(d));
        }
        // Sent after the up and the click, and only if OnBeginDrag was due, so begin and end stay
        // paired.
        if (f.Dragging && f.Drag is IEndDragHandler end) Send(end, data, static (h, d) => h.OnEndDrag(d));
        f.Dragging = data.Dragging = false;
        f.Press = f.Click = f.Drag = null;
    }

    private void Hover(GameObject? hit)
    {
        // The nearest enter handler wins, and a component that takes only exits is used when there
        // is none. A null target means nothing is hovered.
        var target = hit is null ? null : Find<IPointerEnterHandler>(hit) ?? Find<IPointerExitHandler>(hit);
        if (ReferenceEquals(target, _hovered)) return;
        // The hovered component may have been destroyed since the last frame, in which case it
        // gets no exit.
        if (_hovered is IPointerExitHandler exit && !_hovered.IsDestroyed) Send(exit, _mouse, static (h, d) => h.OnPointerExit(d));
        _hovered = target;
        if (target is IPointerEnterHandler enter) Send(enter, _mouse, static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>The first enabled component of type T on the object or its parents.</summary>
    internal static Component? Find<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            // Within one object the order of the component list decides. A disabled component is
            // passed over and the search can go on to the parent.
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return components[i];
        }
        return null;
    }

    // Static callbacks keep event delivery free of allocations.
    private static void Send<T>(T handler, PointerEventData data, Action<T, PointerEventData> call)
    {
        // A failing handler must not stop the frame, or the remaining touches and PointerOverUi
        // would not be updated.
        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            Log.Error($"UI pointer handler failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
