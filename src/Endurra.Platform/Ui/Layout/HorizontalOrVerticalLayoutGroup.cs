/*
 * Lays children out along one main axis, which the two sealed subclasses choose through MainAxis.
 * Arrange makes two passes over the children: the first adds up their lengths to find the free
 * space, the second places them one after another. ChildSize supplies the main-axis length in both
 * passes and also serves PreferredSize, so measuring and placing start from the same numbers.
 */
namespace Endurra.Platform.Ui;

/// <summary>
/// Places the children in a row or a column with spacing. Children keep their own sizes unless
/// the group controls them (then they take their preferred size, and with force-expand they
/// share the free space); across the line a controlled child fills the group.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>
    /// Has an effect only together with ChildControlWidth, and PreferredSize ignores it.
    /// </summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    internal override float PreferredSize(RectTransform group, int axis)
    {
        float total = 0f;
        int count = 0;
        var children = group.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutSizes.Takes(children[i], out var child)) continue;
            float size = ChildSize(child, axis);
            // Lengths add up along the line, while across it the largest child decides.
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
            count++;
        }
        if (axis == MainAxis && count > 1) total += Spacing * (count - 1);
        return total + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
    }

    internal override void Arrange(RectTransform group)
    {
        int main = MainAxis, cross = 1 - main;
        var inner = group.Size - new System.Numerics.Vector2(Padding.Horizontal, Padding.Vertical);
        bool controlMain = main == 0 ? ChildControlWidth : ChildControlHeight;
        bool expandMain = main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool controlCross = cross == 0 ? ChildControlWidth : ChildControlHeight;
        bool expandCross = cross == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

        int count = 0;
        float used = 0f;
        var children = group.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutSizes.Takes(children[i], out var child)) continue;
            used += ChildSize(child, main);
            count++;
        }
        if (count == 0) return;
        used += Spacing * (count - 1);
        // Never negative, so children that are too long together start at the padded edge and run
        // past the far one, whatever the alignment.
        float free = MathF.Max(0f, inner[main] - used);
        // Three children of 80 with gaps of 10 use 260 of an inner 320: the free 60 gives each 20
        // more.
        float share = controlMain && expandMain ? free / count : 0f;
        var (alignX, alignY) = LayoutSizes.Fractions(ChildAlignment);
        float alignMain = main == 0 ? alignX : alignY, alignCross = main == 0 ? alignY : alignX;
        // Shared space is already used up by the children, so alignment applies only without a
        // share; centred, the 60 left over would start the line at 30.
        float position = share > 0f ? 0f : free * alignMain;

        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutSizes.Takes(children[i], out var child)) continue;
            float along = ChildSize(child, main) + share;
            // A controlled child fills the inner size only with force-expand; otherwise it takes
            // its preferred size, capped at the inner size. An uncontrolled child has no cap, so
            // its offset can turn negative.
            float across = controlCross
                ? (expandCross ? inner[cross] : MathF.Min(LayoutSizes.Preferred(child, cross), inner[cross]))
                : LayoutSizes.OwnSize(child, cross);
            float offset = (inner[cross] - across) * alignCross;
            if (main == 0) SetChild(child, Padding.Left + position, Padding.Top + offset, along, across);
            else SetChild(child, Padding.Left + offset, Padding.Top + position, across, along);
            position += along + Spacing;
        }
    }

    /// <summary>
    /// Control is looked up per axis, so a row can control widths and leave heights to the
    /// children.
    /// </summary>
    private float ChildSize(RectTransform child, int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        return control ? LayoutSizes.Preferred(child, axis) : LayoutSizes.OwnSize(child, axis);
    }
}

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
