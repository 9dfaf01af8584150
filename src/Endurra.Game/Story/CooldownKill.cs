/*
 * Fills the gauge Image a little each frame while isCoolDownKillRunning is true, and clears that
 * flag once the fill reaches 1. setResetCoolDownmage only empties the gauge, so a new wait also
 * needs the flag set to true again by whoever starts it.
 */
using Endurra.Game.Player.Seams;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Time = Endurra.Platform.Time.Time;

namespace Endurra.Game.Story;

/// <summary>The kill button's gauge: it fills after each accepted kill and the kill waits for it.</summary>
public class CooldownKill : Component, IKillCooldown
{
    public const string GaugeName = "CoolDownKill";

    public bool isCoolDownKillRunning { get; set; } = true;
    public Image? coolDownKill;
    public float waitTime = 2f;

    protected override void Start() => coolDownKill = GameObject.Find(GaugeName)?.GetComponent<Image>();

    public void setResetCoolDownmage()
    {
        if (coolDownKill is not null && coolDownKill) coolDownKill.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (!isCoolDownKillRunning || coolDownKill is null || !coolDownKill) return;
        float duration = waitTime * 7f * 40f / 110f;
        // With waitTime at 2 the duration is 2 * 7 * 40 / 110, about 5.09 seconds from empty to
        // full.
        coolDownKill.FillAmount += 1f / duration * Time.DeltaTime;
        if (coolDownKill.FillAmount >= 1f) isCoolDownKillRunning = false;
    }
}
