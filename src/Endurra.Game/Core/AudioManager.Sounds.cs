/*
 * Maps each named sound to one clip slot and passes it to one of two helpers. OneShot plays on the
 * manager's own source, over whatever is already sounding there, while AtPoint plays at an
 * object's position in the world. Both return quietly when the clip is missing or when their
 * source or target is gone, so callers need no checks of their own. The random pickers choose
 * among the numbered operations, so renumbering or removing one means changing its picker too.
 */
using Endurra.Platform.Objects;

namespace Endurra.Game.Core;

// One operation per sound, at volume 1 unless said.
public partial class AudioManager
{
    /// <summary>
    /// The helper guards against an empty slot but not an empty group: setting mediumSoundEffects
    /// itself to null would throw here, before OneShot is reached.
    /// </summary>
    public void playTechSoundDefault() => OneShot(mediumSoundEffects.TechSoundDefault);
    public void playCinematic() => OneShot(mediumSoundEffects.Cinematic);
    public void playCinematicWithHit() => OneShot(mediumSoundEffects.CinematicWithHit);

    /// <summary>The common button sound of the menus and panels.</summary>
    public void playLightHighPitch() => OneShot(shortSoundEffects.LightHighPitch);
    public void playNormalPitch() => OneShot(shortSoundEffects.NormalPitch);
    public void playCashSound() => OneShot(shortSoundEffects.CashSound);
    /// <summary>
    /// Leaving plays at 0.65 and chatting at 0.55, both quieter than the default of 1 used by the
    /// other sounds here.
    /// </summary>
    public void playPlayerHasLeft() => OneShot(shortSoundEffects.PlayerHasLeft, 0.65f);
    public void playPlayerHasChatted() => OneShot(shortSoundEffects.PlayerHasChatted, 0.55f);
    public void playPickupAmmo() => OneShot(shortSoundEffects.PickUpAmmo);
    /// <summary>
    /// Uses the light ammo clip, whereas playPickUpObjectAt uses the normal one, so the two pick-up
    /// operations differ in sound as well as in place.
    /// </summary>
    public void playPickUpObject() => OneShot(shortSoundEffects.PickUpAmmoLight);
    /// <summary>
    /// Shares its clip with playPickupAmmo, so the two cannot be told apart by ear.
    /// </summary>
    public void playSwitchWeapon() => OneShot(shortSoundEffects.PickUpAmmo);
    public void errorSound() => OneShot(shortSoundEffects.ErrorSound);

    /// <summary>
    /// The flesh sounds come in two forms with the same clips: these on the manager's source, and
    /// the At forms at the object hit. Each form has its own random picker.
    /// </summary>
    public void playFleshSound1() => OneShot(combatSounds.FleshImpact1);
    public void playFleshSound2() => OneShot(combatSounds.FleshImpact2);
    public void playFleshSound3() => OneShot(combatSounds.FleshImpact3);

    /// <summary>
    /// Reads the impacts group, not the Impact1 slot in combatSounds.
    /// </summary>
    public void playImpactSound1() => OneShot(impacts.Impact1);
    public void playImpactSound2() => OneShot(impacts.Impact2);
    public void playImpactSound3() => OneShot(impacts.Impact3);
    public void playImpactSound4() => OneShot(impacts.Impact4);
    public void playImpactSound5() => OneShot(impacts.Impact5);
    public void playImpactSound6() => OneShot(impacts.Impact6);
    public void playImpactSound7() => OneShot(impacts.Impact7);
    public void playImpactSound8() => OneShot(impacts.Impact8);
    public void playImpactSound9() => OneShot(impacts.Impact9);

    public void playPositiveImpactSound1() => OneShot(positiveImpacts.Impact1);
    public void playPositiveImpactSound2() => OneShot(positiveImpacts.Impact2);
    public void playPositiveImpactSound3() => OneShot(positiveImpacts.Impact3);

    public void playSuccessSound1() => OneShot(impactsSuccess.success1);
    public void playSuccessSound2() => OneShot(impactsSuccess.success2);

    /// <summary>
    /// playRandomYesSound draws 1 to 6 and calls the operation of that number, so a seventh cheer
    /// needs both a new case and a wider range there.
    /// </summary>
    public void playYesSound1() => OneShot(yesSounds.yes1);
    public void playYesSound2() => OneShot(yesSounds.yes2);
    public void playYesSound3() => OneShot(yesSounds.yes3);
    public void playYesSound4() => OneShot(yesSounds.yes4);
    public void playYesSound5() => OneShot(yesSounds.yes5);
    public void playYesSound6() => OneShot(yesSounds.yes6);

    /// <summary>"OUCH_1" … "OUCH_9" play that ouch; any other text plays nothing.</summary>
    public void playOuchSound(string OPTION) => OneShot(OPTION switch
    {
        "OUCH_1" => ouchSounds.m_Ouch_1,
        "OUCH_2" => ouchSounds.m_Ouch_2,
        "OUCH_3" => ouchSounds.m_Ouch_3,
        "OUCH_4" => ouchSounds.m_Ouch_4,
        "OUCH_5" => ouchSounds.m_Ouch_5,
        "OUCH_6" => ouchSounds.m_Ouch_6,
        "OUCH_7" => ouchSounds.m_Ouch_7,
        "OUCH_8" => ouchSounds.m_Ouch_8,
        "OUCH_9" => ouchSounds.m_Ouch_9,
        _ => null,
    });

    /// <summary>
    /// The position is read once, at the call, so the sound stays where the object was even if it
    /// moves on.
    /// </summary>
    public void playPickUpObjectAt(GameObject curObject) => AtPoint(shortSoundEffects.PickUpAmmo, curObject);
    /// <summary>
    /// Takes a Transform, which a second AtPoint overload turns into its GameObject; a transform
    /// that is gone becomes null there and nothing plays.
    /// </summary>
    public void playPickUpAmmoInGameAt(Transform curObject) => AtPoint(shortSoundEffects.PickUpAmmoInGame, curObject);
    public void playPickUpAmmoInGame2At(Transform curObject) => AtPoint(shortSoundEffects.PickUpAmmoInGame2, curObject);

    public void playFleshSound1At(GameObject curObject) => AtPoint(combatSounds.FleshImpact1, curObject);
    public void playFleshSound2At(GameObject curObject) => AtPoint(combatSounds.FleshImpact2, curObject);
    public void playFleshSound3At(GameObject curObject) => AtPoint(combatSounds.FleshImpact3, curObject);

    /// <summary>
    /// playRandomBloodFXSoundAt draws from ten values for these nine clips, so BloodFX9 comes up on
    /// two draws and each of the others on one.
    /// </summary>
    public void playFleshBloodSoundFX1At(GameObject curObject) => AtPoint(bloodSounds.BloodFX1, curObject);
    public void playFleshBloodSoundFX2At(GameObject curObject) => AtPoint(bloodSounds.BloodFX2, curObject);
    public void playFleshBloodSoundFX3At(GameObject curObject) => AtPoint(bloodSounds.BloodFX3, curObject);
    public void playFleshBloodSoundFX4At(GameObject curObject) => AtPoint(bloodSounds.BloodFX4, curObject);
    public void playFleshBloodSoundFX5At(GameObject curObject) => AtPoint(bloodSounds.BloodFX5, curObject);
    public void playFleshBloodSoundFX6At(GameObject curObject) => AtPoint(bloodSounds.BloodFX6, curObject);
    public void playFleshBloodSoundFX7At(GameObject curObject) => AtPoint(bloodSounds.BloodFX7, curObject);
    public void playFleshBloodSoundFX8At(GameObject curObject) => AtPoint(bloodSounds.BloodFX8, curObject);
    public void playFleshBloodSoundFX9At(GameObject curObject) => AtPoint(bloodSounds.BloodFX9, curObject);

    public void playJumpSoundAt(GameObject targetPlayer) => AtPoint(shortSoundEffects.JumpSound, targetPlayer);

    /// <summary>
    /// The digit at the end picks the clip, not a position or a volume; the caller chooses which of
    /// the three variants to play.
    /// </summary>
    public void playShieldHitSoundAt1(GameObject curObject) => AtPoint(combatSounds.ShieldHit1, curObject);
    public void playShieldHitSoundAt2(GameObject curObject) => AtPoint(combatSounds.ShieldHit2, curObject);
    public void playShieldHitSoundAt3(GameObject curObject) => AtPoint(combatSounds.ShieldHit3, curObject);

    public void playExplosionSoundAt1(GameObject curObject) => AtPoint(combatSounds.explosion, curObject);
}
