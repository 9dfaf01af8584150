using System.Reflection;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>
/// The theme colour of the scene object "ThemeColor": the colour field "themeColor" of one of
/// its components. Read by name so the notices need not know the theme's component.
/// </summary>
internal static class ThemeColorOf
{
    public static Color? Scene()
    {
        var holder = GameObject.Find("ThemeColor");
        if (holder is null) return null;
        foreach (var component in holder.GetComponents<Component>())
        {
            var field = component.GetType().GetField("themeColor", BindingFlags.Public | BindingFlags.Instance);
            if (field?.GetValue(component) is Color colour) return colour;
        }
        return null;
    }
}
