using System.Numerics;
using Endurra.Game.Core;
using Endurra.Game.Save;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Battlefield;

/// <summary>
/// The HUD panel of damage records: the all-time best hit, best severing and best ten-hit
/// average (kept in the save game), and the current average over the last ten hits.
/// </summary>
public class MaxAndAvgDamageInfoManager : Component
{
    public const int RingSize = 10;

    public GameObject? parentManager;
    public Text? textButton;
    public Text? textDmg;
    public Text? textDmgAvg;

    /// <summary>The next ring slot to write.</summary>
    public int counter;
    public long[] counterAvg = new long[RingSize];
    public long currentAvg;

    protected override void OnEnable() => Redraw();

    public void updateMax(long damage)
    {
        var save = SaveGameManager.Instance;
        if (save is not null && save.getMaxDmg() < damage) save.saveMaxDmg(damage);
        AverageStep(damage);
    }

    public void updateMaxDec(long damage)
    {
        var save = SaveGameManager.Instance;
        if (save is not null && save.getMaxDmgDecapitated() < damage) save.saveMaxDmgDecapitated(damage);
        AverageStep(damage);
    }

    public void OnClick_Toggle()
    {
        AudioManager.Instance?.playLightHighPitch();
        if (parentManager is null) return;
        bool show = parentManager.Transform.LocalScale == Vector3.Zero;
        parentManager.Transform.LocalScale = show ? Vector3.One : Vector3.Zero;
        if (textButton is not null) textButton.Value = show ? "»" : "«";
    }

    // The wrap is checked before the write, so the ring holds ten distinct slots.
    private void AverageStep(long damage)
    {
        if (counter >= RingSize) counter = 0;
        counterAvg[counter++] = damage;
        long sum = 0;
        foreach (long slot in counterAvg) sum += slot;
        currentAvg = sum / RingSize;
        var save = SaveGameManager.Instance;
        if (save is not null && save.getMaxDmgAvg() < currentAvg) save.saveMaxDmgAvg(currentAvg);
        Redraw();
    }

    private void Redraw()
    {
        var save = SaveGameManager.Instance;
        if (textDmg is not null && save is not null)
            textDmg.Value = "All time\nDmg: " + AllStaticMemberVariable.getPrettyFormatNumberDMG(save.getMaxDmg())
                + "\nDmgDec.: " + AllStaticMemberVariable.getPrettyFormatNumberDMG(save.getMaxDmgDecapitated())
                + "\nDmgAvg(10 Hits): " + AllStaticMemberVariable.getPrettyFormatNumberDMG(save.getMaxDmgAvg());
        if (textDmgAvg is not null) textDmgAvg.Value = "Current\n| " + AllStaticMemberVariable.getPrettyFormatNumberDMG(currentAvg);
    }
}
