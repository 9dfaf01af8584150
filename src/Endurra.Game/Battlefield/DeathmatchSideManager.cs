using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>The shop's side panel of deathmatch bonus steps: every step the device's kills have reached lights up.</summary>
public class DeathmatchSideManager : Component
{
    /// <summary>Kills needed for each row.</summary>
    public static readonly int[] Steps = [10, 50, 100, 200, 500, 1000, 2000, 4000, 8000, 10000];

    public List<DeathmatchListing> deathmatchListing = new();
    public CanvasDeath canvasDeath = new();

    [Serializable]
    public class CanvasDeath
    {
        public Transform? layoutGroup;
        public Text? textYourKills;
    }

    /// <summary>Lights the reached rows; rows not reached keep whatever colour they have.</summary>
    public void showUI()
    {
        int kills = AllStaticMemberVariable.DEATH_MATCH_KILLS;
        if (canvasDeath.textYourKills is not null) canvasDeath.textYourKills.Value = "Your PVP Kills: " + kills;
        var colours = MotionTextManager.Instance?.myColors;
        for (int row = 0; row < Steps.Length && row < deathmatchListing.Count; row++)
        {
            if (kills < Steps[row]) continue;
            var listing = deathmatchListing[row];
            if (listing.imageSphere is not null) listing.imageSphere.Color = row < 2 ? colours?.colorLightBlue ?? listing.imageSphere.Color : new Color(1f, 1f, 1f, 1f);
            if (listing.textBoni is not null && colours is not null) listing.textBoni.Color = colours.colorBlue;
        }
    }

    public void resetScroll()
    {
        if (canvasDeath.layoutGroup is not { } content) return;
        var at = content.LocalPosition;
        content.LocalPosition = new Vector3(at.X, 0f, at.Z);
    }
}
