/*
 * Checks how a character's handcuffs and duck tape are found, hidden, shown and placed. Props are
 * hung on the bones of a character from a fresh NpcBed, then the init methods search the body,
 * switch off what they find and store it in fields. The show, hide and tighten methods work on
 * those fields, so the init call has to come before them.
 */
using System.Numerics;
using Endurra.Game.Story;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Story.Characters;

[Collection(GlobalState.Collection)]
public class NpcRestraintTests
{
    /// <summary>
    /// Hangs the prop with worldPositionStays false, so it keeps its local pose and moves to the
    /// bone. A bone name missing from the tree fails here.
    /// </summary>
    private static GameObject Prop(GameObject npc, string name, string bone = "RightHand")
    {
        var prop = new GameObject(name);
        prop.Transform.SetParent(NpcTree.First(npc.Transform, bone)!, false);
        return prop;
    }

    [Fact]
    public void The_set_up_hides_the_cuffs_and_keeps_the_last_one_found()
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        var first = Prop(npc.GameObject, "Handcuffs", "RightHand");
        var last = Prop(npc.GameObject, "handcuffs(Clone)", "LeftFoot");
        npc.hideHandcuffsInit();
        // False for the "or" means both props are off, although the field keeps just one of them.
        Assert.False(first.ActiveSelf || last.ActiveSelf);
        Assert.Same(last, npc.aisHandcuffs);

        // A second search meets only inactive props: the field stays.
        npc.aisHandcuffs = first;
        npc.hideHandcuffsInit();
        Assert.Same(first, npc.aisHandcuffs);

        npc.aisHandcuffs = last;
        npc.showHandcuffs();
        Assert.True(last.ActiveSelf);
        npc.makeHandcuffsTighter();
        Assert.Equal(new Vector3(0.0722f, 0.0082f, 0.0181f), last.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.033f, 0.03f, 0.03000027f), last.Transform.LocalScale);
        npc.hideHandcuffs();
        Assert.False(last.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(2, 0, 1)]
    [InlineData(4, 0, 3)]
    public void The_first_tape_is_the_left_one_and_the_last_the_right_one(int count, int left, int right)
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        string[] names = ["duckTape(Clone)", "HandcuffsLegRight", "HandcuffsLegLeft", "duckTape(Clone)"];
        string[] feet = ["LeftFoot", "RightFoot", "LeftLeg", "RightLeg"];
        var tapes = Enumerable.Range(0, count).Select(i => Prop(npc.GameObject, names[i], feet[i])).ToList();
        // The expected indices count in the order NpcTree.Named returns, not in the order the
        // props were made. With four tapes, entries 0 and 3 land in the fields.
        var order = NpcTree.Named(npc.Transform, names).Select(t => t.GameObject).ToList();
        npc.hideLegCuffsInit();
        Assert.Same(order[left], npc.aisDuckTapeLeft);
        Assert.Same(right < 0 ? null : order[right], npc.aisDuckTapeRight);
        npc.showHDuckTape();
        Assert.True(npc.aisDuckTapeLeft!.ActiveSelf);
        npc.hideDuckTape();
        // Covers the middle tapes too, which no field holds: the init call itself must have
        // switched them off.
        Assert.All(tapes, t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public void Restraints_never_found_do_nothing()
    {
        using var bed = new NpcBed();
        var npc = bed.Npc();
        npc.showHandcuffs();
        npc.makeHandcuffsTighter();
        npc.showHDuckTape();
        npc.hideDuckTape();
        Assert.Null(npc.aisHandcuffs);
    }
}
