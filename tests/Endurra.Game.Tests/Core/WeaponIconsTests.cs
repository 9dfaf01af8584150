/*
 * Checks that WeaponIcons lists its icons in the order of WeaponKeys and finds a picture by exact
 * key.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Tests.Core;

[Collection(GlobalState.Collection)]
public class WeaponIconsTests
{
    [Fact]
    public void Icons_are_listed_in_key_order_and_found_by_exact_key()
    {
        using var f = new GameTestHost(GameTestHost.Defaults with { FrameDelta = 0.02f });
        var holder = new GameObject("WeaponIcons");
        // Kept inactive until the picture is assigned, so that the list is built with it on
        // activation.
        holder.SetActive(false);
        var icons = holder.AddComponent<WeaponIcons>();
        var archer = new Texture2D(8, 8, "archer");
        icons.uiSkillbarIcons.SPECIAL_ARCHER = archer;
        holder.SetActive(true);

        Assert.Same(icons, WeaponIcons.Instance);
        Assert.Equal(AllStaticMemberVariable.WeaponKeys, icons.listWeaponIcons.Select(i => i.key));
        Assert.Same(archer, icons.getImageFromKey("SPECIAL_ARCHER"));
        // PISTOL_1 is a listed key without a picture, so null here means no image; the lower-case
        // key below matches nothing.
        Assert.Null(icons.getImageFromKey("PISTOL_1"));
        Assert.Null(icons.getImageFromKey("special_archer"));
    }
}
