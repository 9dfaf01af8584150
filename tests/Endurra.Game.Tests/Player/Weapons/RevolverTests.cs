/*
 * Tests the revolver, whose six chambers are shown by six bullet objects that the reload hides and
 * shows again one at a time. Cylinder builds the gun beside a plain WeaponFixture, which supplies
 * the host and the stepping. Ammo is read from the gun's neededStat, and the chambers from Shown.
 * The reload is followed through opening, throwing out spent cases, and one clip per loaded
 * chamber.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Animation = Endurra.Platform.Animation.Animation;
using AnimationClip = Endurra.Platform.Animation.AnimationClip;

namespace Endurra.Game.Tests.Player.Weapons;

[Collection(GlobalState.Collection)]
public class RevolverTests
{
    /// <summary>
    /// The model is kept inactive until its stats, clips and bullets are set, so that activation
    /// starts a complete gun.
    /// </summary>
    private sealed class Cylinder : IDisposable
    {
        public Cylinder(int clip, int reserve, int clipSize)
        {
            Rig = new WeaponFixture();
            Model = new GameObject("ARMS_PISTOL_3");
            Model.SetActive(false);
            Model.AddComponent<Animation>().PlayAutomatically = false;
            Gun = Model.AddComponent<revolver>();
            Gun.neededStat = new ArmsStats.NeededStat { currentammo = clip, ammo = reserve, clipSize = clipSize };
            Gun.toreloadAnim = new AnimationClip("toreload", 0.5f);
            Gun.reloadlastAnim = new AnimationClip("reloadlast", 0.3f);
            Gun.fireAnim = new AnimationClip("fire", 0.2f);
            // The reloadB and bullet fields are numbered 1 to 6 and set by reflection, which saves
            // twelve assignments but ties this loop to the exact field names.
            for (int i = 1; i <= 6; i++)
                typeof(revolver).GetField("reloadB" + i + "Anim")!.SetValue(Gun, new AnimationClip("reloadB" + i, 0.1f));
            Bullets = Enumerable.Range(1, 6).Select(i =>
            {
                var b = new GameObject("bullet" + i);
                b.Transform.SetParent(Model.Transform, false);
                typeof(revolver).GetField("bullet" + i)!.SetValue(Gun, b);
                return b;
            }).ToArray();
            Gun.shell = new GameObject("case");
            Gun.shell.SetActive(false);
            Gun.shellPos = Model.Transform;
            Gun.shellejectdelay = 0.05f;
            Model.SetActive(true);
        }

        public WeaponFixture Rig { get; }
        public GameObject Model { get; }
        public revolver Gun { get; }
        public GameObject[] Bullets { get; }

        /// <summary>
        /// Lists the numbers of the visible bullets in order, so "56" means that only bullets 5 and
        /// 6 are showing.
        /// </summary>
        public string Shown => string.Concat(Bullets.Select((b, i) => b.ActiveSelf ? (i + 1).ToString() : ""));

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// With 2 live rounds of 6, four cases are spent. Three rounds in reserve then fill three of
    /// the four free chambers.
    /// </summary>
    [Fact]
    public void A_reload_empties_the_spent_cases_and_loads_the_free_chambers_one_by_one()
    {
        using var c = new Cylinder(clip: 2, reserve: 3, clipSize: 6);
        c.Rig.Step();
        // Before a reload all six bullets are visible although the clip holds 2: spent cases stay
        // in their chambers until they are thrown out.
        Assert.Equal("123456", c.Shown);
        AllStaticMemberVariable.mirevaIsCurrentlyReloading = true;
        c.Rig.Step();
        Assert.True(c.Gun.isreloading);
        // The check falls inside the 0.5 s opening clip. Four bullets are hidden by then, and the
        // wait that follows gives their cases time to appear.
        c.Rig.StepSeconds(0.32f);
        Assert.Equal("56", c.Shown);
        c.Rig.StepSeconds(0.06f);
        Assert.Equal(4, GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count(t => t.Name == "case(Clone)"));

        var loaded = new List<string>();
        // Stepping frame by frame records each loading clip once, when it differs from the one
        // before. The cap of 60 frames keeps a reload that does not end from hanging the test.
        for (int frame = 0; frame < 60 && c.Gun.isreloading; frame++)
        {
            c.Rig.Step();
            var playing = new[] { "reloadB1", "reloadB2", "reloadB3", "reloadB4", "reloadB5", "reloadB6" }
                .FirstOrDefault(n => c.Model.GetComponent<Animation>()!.IsPlaying(n));
            if (playing is not null && (loaded.Count == 0 || loaded[^1] != playing)) loaded.Add(playing);
        }
        // Chambers load in the order 3, 4, 2. The reserve is then empty, so chamber 1 stays dark
        // and the clip ends at 2 + 3 = 5.
        Assert.Equal(["reloadB3", "reloadB4", "reloadB2"], loaded);
        Assert.Equal((5, 0), (c.Gun.neededStat.currentammo, c.Gun.neededStat.ammo));
        Assert.Equal("23456", c.Shown);
        Assert.False(c.Gun.isreloading);
        Assert.False(AllStaticMemberVariable.mirevaIsCurrentlyReloading);
    }

    /// <summary>
    /// No request is made: a clip at or below zero starts the reload itself. Six rounds are taken
    /// in both rows, 40 - 6 = 34, so neither a size of 8 nor a start at -2 changes the cost, and
    /// the clip ends at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 8)]
    [InlineData(-2, 40, 6)]
    public void A_clip_size_above_six_or_a_clip_below_zero_fills_the_six_chambers_and_ends(int clip, int reserve, int clipSize)
    {
        using var c = new Cylinder(clip, reserve, clipSize);
        c.Rig.StepSeconds(3f);
        Assert.False(c.Gun.isreloading);
        Assert.Equal((6, 34), (c.Gun.neededStat.currentammo, c.Gun.neededStat.ammo));
        Assert.Equal("123456", c.Shown);
    }

    /// <summary>
    /// By the figures in RecoilTests, a recoil of 10 kicks the view by about 3.33 degrees, against
    /// 1.66 for a recoil of 5.
    /// </summary>
    [Fact]
    public void Its_recoil_is_twice_the_others()
    {
        using var c = new Cylinder(6, 10, 6);
        Assert.Equal(10f, c.Gun.recoil);
    }
}
