using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>The text on an object's first child: the caption the story pages' buttons and trophies carry.</summary>
internal static class ChildText
{
    public static Text? First(GameObject? holder) =>
        holder is not null && holder.Transform.ChildCount > 0 ? holder.Transform.GetChild(0).GetComponent<Text>() : null;

    public static Text? First(Component? holder) => First(holder?.GameObject);
}
