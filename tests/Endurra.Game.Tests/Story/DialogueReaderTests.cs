/*
 * Checks the dialogue reader, which labels what lies under the crosshair and acts on a double tap.
 * The first tests feed touches and times straight into readDoubleTap or drive the mouse, to pin
 * down the tap window. The others put an object ahead of the heroine with the StoryFixture, then
 * call Look to read the labels or Tap to trigger the action. Results are read from the reader's
 * lines and colours, the sounds played and the state of the object itself.
 */
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Story;
using Endurra.Platform.Conversation;
using Endurra.Platform.Input;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Tests.Story;

/// <summary>
/// The tests write static flags and Time.TimeScale, so they share a collection and do not run in
/// parallel with each other.
/// </summary>
[Collection(GlobalState.Collection)]
public class DialogueReaderTests
{
    /// <summary>
    /// Finger, height and movement are fixed, because the rows vary only the side of the screen,
    /// the phase and the time.
    /// </summary>
    private static Touch At(float x, TouchPhase phase) => new(0, new Vector2(x, 100), Vector2.Zero, phase);

    /// <summary>
    /// Each row holds a reason, the touches in order and whether a double tap is pending at the
    /// end. The rows at 0.39 s and 0.41 s enclose the limit of the window.
    /// </summary>
    public static TheoryData<string, (float x, TouchPhase phase, float time)[], bool> Taps => new()
    {
        { "0.39 s apart on the right", [(700, TouchPhase.Began, 10f), (700, TouchPhase.Began, 10.39f)], true },
        { "0.41 s apart", [(700, TouchPhase.Began, 10f), (700, TouchPhase.Began, 10.41f)], false },
        { "at exactly half the width", [(640, TouchPhase.Began, 10f), (640, TouchPhase.Began, 10.2f)], true },
        { "on the left half", [(639, TouchPhase.Began, 10f), (639, TouchPhase.Began, 10.2f)], false },
        { "a drag between", [(700, TouchPhase.Began, 10f), (700, TouchPhase.Moved, 10.1f), (700, TouchPhase.Began, 10.2f)], false },
        { "ends and stays change nothing", [(700, TouchPhase.Began, 10f), (700, TouchPhase.Ended, 10.1f), (700, TouchPhase.Stationary, 10.1f), (700, TouchPhase.Began, 10.2f)], true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Double_taps_count_on_the_right_half_within_the_window(string why, (float x, TouchPhase phase, float time)[] touches, bool pending)
    {
        using var f = new StoryFixture();
        // Puts the previous tap far in the past, so that a row's first touch cannot pair with it.
        f.Reader._doubleTapTimeD = -100f;
        // The odd width pins the boundary: half of 1281 is cut to 640, so x = 640 counts as right
        // and 639 does not. With 640.5 as the half, the tap at 640 would be refused.
        foreach (var (x, phase, time) in touches) f.Reader.readDoubleTap([At(x, phase)], 1281, time);
        Assert.True(pending == f.Reader.doubleTapD, why);
    }

    [Fact]
    public void Two_taps_in_one_frame_make_a_double_tap_and_a_drag_cancels_it()
    {
        using var f = new StoryFixture();
        // Touches of one call share its time, so the second comes 0 s after the first and
        // completes the pair.
        f.Reader.readDoubleTap([At(900, TouchPhase.Began), At(950, TouchPhase.Began)], 1280, 50f);
        Assert.True(f.Reader.doubleTapD);
        f.Reader.readDoubleTap([At(900, TouchPhase.Moved)], 1280, 50f);
        Assert.False(f.Reader.doubleTapD);
        // A drag also moves the stored tap time back by 0.8 s, from 50 to 49.2. A tap right after
        // it is then outside the window and starts a new pair.
        Assert.Equal(49.2f, f.Reader._doubleTapTimeD, 3);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(6f, false)]
    public void The_tap_window_runs_on_the_scaled_clock(float timeScale, bool talks)
    {
        using var f = new StoryFixture();
        var npc = f.Npc();
        var next = f.Game.Engine.Input.Next;
        next.MousePosition = new Vector2(900, 300);
        Time.TimeScale = timeScale;
        f.Reader._doubleTapTimeD = -100f;
        // Two clicks 0.1 s apart: 0.6 s of game time at six times speed.
        foreach (var held in new[] { true, false, false, false, false, true })
        {
            // The frames with the button up separate the two presses; held throughout, it would be
            // one click. The second press comes five frames after the first.
            next.MouseButtons[0] = held;
            f.Game.Step();
        }
        // The enabled trigger stands for a talk that began: 0.1 s of game time falls inside the
        // window, 0.6 s outside.
        Assert.Equal(talks, npc.GetComponent<ConversationTrigger>()!.Enabled);
    }

    [Fact]
    public void A_tap_at_nothing_does_nothing_and_is_cleared()
    {
        using var f = new StoryFixture();
        // With nothing ahead the pending tap must still be used up, or it would act on the next
        // object she looks at.
        f.Tap();
        Assert.False(f.Reader.doubleTapD);
        Assert.Equal(Color.White, f.Colour);
        Assert.False(f.Reader.imageObjectInformationCrosshair!.Enabled);
    }

    /// <summary>
    /// The columns are name, tag, first line, second line and colour. Rows with a tag are told
    /// apart by it, while the untagged volleyball and notebook are known by name. The cat has a tag
    /// but no text and stays white, like the unknown crate.
    /// </summary>
    public static TheoryData<string, string, string, string, string> TagRows => new()
    {
        { "Door_A", "HQDoor", "Handle Door", "Needs key A", "yellow" },
        { "Handle", "HQDoorSub2", "Handle Door", "", "yellow" },
        { "Juice", "DrinkConsumable", "Consume Drink", "Cost: 1 Drink", "yellow" },
        { "Bread", "FoodConsumable", "Consume Food", "Cost: 1 Food", "yellow" },
        { "Mop01", "Mop", "Take Sponge", "", "yellow" },
        { "PISTOL_1", "Weapon", "Take PISTOL_1", "", "yellow" },
        { "Head", "PortableItem", "Carry", "", "yellow" },
        { "Key_A", "KeyItem", "A key", "", "yellow" },
        { "CuCat", "Cat", "", "", "white" },
        { "Tub", "BathTub", "Use bathtub", "Cost: 1 Hygiene", "yellow" },
        { "ToiletLevel2_2_closed", "ToiletSeat", "I can't use this toilet.", "", "yellow" },
        { "Volleyball", GameObject.Untagged, "Take Volleyball", "", "yellow" },
        { "NoteBookReleaseGallows", GameObject.Untagged, "Loose Gallows", "", "yellow" },
        { "Crate", GameObject.Untagged, "", "", "white" },
    };

    [Theory]
    [MemberData(nameof(TagRows))]
    public void Objects_read_their_labels_by_tag_and_name(string name, string tag, string first, string second, string colour)
    {
        using var f = new StoryFixture();
        // These labels matter to two rows only: a door shows its label on the second line, a key
        // on the first.
        f.KeyItems.labels["Door_A"] = "Needs key A";
        f.KeyItems.labels["Key_A"] = "A key";
        f.Ahead(name, tag);
        f.Look();
        Assert.Equal(first, f.Reader.FirstLine);
        Assert.Equal(second, f.Reader.SecondLine);
        Assert.Equal(colour == "yellow" ? f.Reader.demoGUIColorYellow : Color.White, f.Colour);
        Assert.Equal(f.Colour, f.Reader.textCrosshair!.Color);
        // The information image follows the first line alone; an empty second line does not hide
        // it.
        Assert.Equal(first.Length > 0, f.Reader.imageObjectInformationCrosshair!.Enabled);
    }

    /// <summary>
    /// 13 objects leave room for one more, 14 do not, and with empty hands the tap takes the cart
    /// itself and leaves the count alone.
    /// </summary>
    [Theory]
    [InlineData(13, true, "Place Object in Shopping Cart", 14)]
    [InlineData(14, true, "Shopping Cart is Full", 14)]
    [InlineData(3, false, "Push Shopping Cart", 3)]
    public void The_cart_takes_a_fourteenth_object_and_no_more(int inCart, bool holding, string label, int after)
    {
        using var f = new StoryFixture();
        var cart = f.Ahead("Cart", "ShoppingCart").AddComponent<FakeCart>();
        cart.count = inCart;
        AllStaticMemberVariable.playerIsCurrentlyHoldingSomething = holding;
        f.Look();
        // The label is read before the tap, since the tap changes the count it depends on.
        Assert.Equal(label, f.Reader.FirstLine);
        f.Tap();
        Assert.Equal(after, cart.count);
        // Holding something rules out pushing, so a full cart does not fall back to being pushed.
        Assert.Equal(!holding, f.Heroine.m_ShoppingCart);
    }

    [Fact]
    public void A_chair_is_neither_labelled_nor_used_while_dragging()
    {
        using var f = new StoryFixture();
        f.Ahead("chair", StoryObjects.ChairTag);
        AllStaticMemberVariable.currentlyDragging = true;
        f.Look();
        Assert.Equal("", f.Reader.FirstLine);
        // The chair stays where it is and only the flag changes, so the flag alone must have held
        // the label back.
        AllStaticMemberVariable.currentlyDragging = false;
        f.Look();
        Assert.Equal("Use chair", f.Reader.FirstLine);
    }

    [Fact]
    public void A_hinged_door_opens_and_closes_on_taps_unless_its_lock_refuses()
    {
        using var f = new StoryFixture();
        var door = f.Ahead("Door_A", "HQDoor").AddComponent<DoorScript>();
        f.KeyItems.labels["Door_A"] = "Needs key A";
        f.Tap();
        Assert.False(door.Opened);
        Assert.Equal(1, f.PlaysOf("audioDoorIsLocked"));

        // The lock is opened by the label text, not by the door's name, so this string has to
        // equal the label set above.
        f.KeyItems.openLocks.Add("Needs key A");
        f.Tap();
        Assert.True(door.Opened);
        f.Tap();
        Assert.False(door.Opened);
        // Still one: neither the opening nor the closing tap played the locked sound.
        Assert.Equal(1, f.PlaysOf("audioDoorIsLocked"));
    }

    [Fact]
    public void A_tagged_object_without_its_component_gets_no_action_and_a_log_line()
    {
        using var f = new StoryFixture();
        f.Ahead("Door_B", "HQDoor");
        f.Tap();
        // The line must appear exactly once, so a repeat on later frames would fail as well.
        Assert.Single(f.Game.Logs.Lines, l => l.Message.Contains("has no DoorScript"));
    }

    [Fact]
    public void A_locked_sliding_door_sounds_once_and_ends_the_frame()
    {
        using var f = new StoryFixture();
        var frame = new GameObject("BasementDoor");
        var door = frame.AddComponent<DoorSliding>();
        // The crosshair meets the leaf, while the DoorSliding sits on its parent; the marker
        // component on the leaf links the two.
        var leaf = f.Ahead("Leaf");
        leaf.Transform.SetParent(frame.Transform);
        leaf.AddComponent<DoorSlidingActualDoor>();
        // Gives the tap someone to talk to, so that the missing conversation below proves the door
        // ended the frame's handling.
        f.Npc();
        f.Tap();
        Assert.Equal(f.Reader.demoGUIColorGreen, f.Colour);
        Assert.False(f.Reader.doubleTapD);
        Assert.Null(ConversationSystem.Current.Controller.Active);
        Assert.Equal(1, f.PlaysOf("audioDoorIsLocked"));
        Assert.False(door.m_DoorOpen);
    }

    [Fact]
    public void A_sliding_door_toggles_green_and_a_locked_locker_shows_the_lock_but_opens()
    {
        using var f = new StoryFixture();
        // The door is built like the locked one above, except for the frame's name, so it is the
        // name that makes this one open.
        var frame = new GameObject("SlidingDoorFloor1Room1Door1");
        var door = frame.AddComponent<DoorSliding>();
        var leaf = f.Ahead("Leaf");
        leaf.Transform.SetParent(frame.Transform);
        leaf.AddComponent<DoorSlidingActualDoor>();
        f.Tap();
        Assert.True(door.m_DoorOpen);
        Assert.Equal(1, f.PlaysOf("audioSlidingDoor1"));
        // Removes the first door together with its leaf, so that it does not stand between her and
        // the locker.
        EngineObject.Destroy(frame);

        var locker = f.Ahead("locker_door_locked", distance: 1f);
        var lockerDoor = locker.AddComponent<DoorSliding>();
        // Here the marker and the DoorSliding share one object, so the door has to be found
        // without going to a parent.
        locker.AddComponent<DoorSlidingActualDoorNoParent>();
        f.Look();
        Assert.True(f.LockIcon.Enabled);
        Assert.Equal(f.Reader.demoGUIColorBlue, f.Colour);
        f.Tap();
        // The icon and the blue colour only inform: the tap opens this locker all the same.
        Assert.True(lockerDoor.m_DoorOpen);
    }
}
