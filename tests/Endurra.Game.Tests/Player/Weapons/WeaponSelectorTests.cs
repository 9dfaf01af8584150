/*
 * Tests the weapon selector's ammunition label and the way it hides and shows the current model.
 * Rig sets up a selector with two text fields and one model, and ModelProbe on that model counts
 * the messages it receives. Tests change the selector's public fields and step frames, because the
 * selector reacts to changed values over time and not through direct calls.
 */
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class WeaponSelectorTests
{
    /// <summary>Counts the kit's hide and show messages that reach a model.</summary>
    private sealed class ModelProbe : Component
    {
        public int Retracts { get; private set; }
        public int Normals { get; private set; }
        /// <summary>
        /// These private methods are reached through messages by name, so renaming one would leave
        /// its count at zero.
        /// </summary>
        private void doRetract() => Retracts++;
        private void doNormal() => Normals++;
    }

    /// <summary>
    /// The host is created by a property initialiser and so exists before the constructor makes any
    /// objects. The single model is entry 0 of the weapon list, which currentWeapon then selects.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Selector = new GameObject("playerController").AddComponent<weaponselector>();
            Selector.ammotext = new GameObject("ammo").AddComponent<Text>();
            Selector.grenadetext = new GameObject("grenades").AddComponent<Text>();
            var model = new GameObject("ARMS_PISTOL_1");
            Probe = model.AddComponent<ModelProbe>();
            Selector.Weapons.Add(model.Transform);
            Selector.currentWeapon = 0;
        }

        public GameTestHost Host { get; } = new();
        public weaponselector Selector { get; }
        public ModelProbe Probe { get; }
        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A reserve of -1 blanks the label, while a reserve of 0 is still written out. The grenade
    /// text shows 10 in each row because the test leaves that count at its starting value.
    /// </summary>
    [Theory]
    [InlineData(7, 40, "7 / 40")]
    [InlineData(0, 0, "0 / 0")]
    [InlineData(5, -1, "")]
    public void The_label_shows_clip_and_reserve(int clip, int reserve, string label)
    {
        using var r = new Rig();
        r.Selector.currentammo = clip;
        r.Selector.currentammoLeft = reserve;
        r.Host.Host.Step();
        Assert.Equal(label, r.Selector.ammotext!.Value);
        Assert.Equal("10", r.Selector.grenadetext!.Value);
    }

    [Fact]
    public void The_label_is_written_only_when_a_count_changed()
    {
        using var r = new Rig();
        r.Host.Host.Step();
        // The edited text acts as a marker: it survives a frame without changes and is overwritten
        // once the clip count becomes 9. The 10 after the slash is the reserve the selector starts
        // with.
        r.Selector.ammotext!.Value = "edited";
        r.Host.Host.Step();
        Assert.Equal("edited", r.Selector.ammotext.Value);
        r.Selector.currentammo = 9;
        r.Host.Host.Step();
        Assert.Equal("9 / 10", r.Selector.ammotext.Value);
    }

    [Fact]
    public void Hiding_and_showing_start_one_routine_per_change()
    {
        using var r = new Rig();
        r.Selector.hideweapons = true;
        // After 0.1 s the retract message has gone out but the model is still visible; by 0.2 s it
        // is inactive. The count staying at 1 shows that the standing wish does not start the
        // routine again each frame.
        r.Host.Host.StepSeconds(0.1f);
        Assert.Equal(1, r.Probe.Retracts);
        Assert.True(r.Probe.GameObject.ActiveSelf);
        r.Host.Host.StepSeconds(0.1f);
        Assert.False(r.Probe.GameObject.ActiveSelf);
        Assert.Equal(1, r.Probe.Retracts);

        r.Selector.hideweapons = false;
        r.Host.Host.StepSeconds(0.3f);
        Assert.True(r.Probe.GameObject.ActiveSelf);
        Assert.Equal(1, r.Probe.Normals);
        Assert.False(r.Selector.oldhideweapons);
    }

    [Fact]
    public void A_wish_that_turns_back_while_hiding_shows_the_model_again()
    {
        using var r = new Rig();
        r.Selector.hideweapons = true;
        r.Host.Host.Step();
        r.Selector.hideweapons = false;
        // The wish turns back after one frame, while hiding is still under way. 0.6 s leaves room
        // for the hide to finish and the show to follow, which sends exactly one normal message.
        r.Host.Host.StepSeconds(0.6f);
        Assert.True(r.Probe.GameObject.ActiveSelf);
        Assert.Equal(1, r.Probe.Normals);
    }
}
