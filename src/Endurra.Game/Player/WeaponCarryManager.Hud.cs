/*
 * Drives the weapon part of the HUD and swaps world weapons for first-person models in the aiming
 * view. Skillbar icons are read by the same index as CarriedWeaponSlots, and the dynamic button
 * takes its picture from them. UIOptions sends showHideAllCarriedWeaponsForAiming and then
 * showEgoWeapon as messages by name, so renaming either method breaks the view switch without a
 * compile error.
 */
using Endurra.Game.Core;
using Endurra.Platform.Rendering;
using Endurra.Platform.Ui;

namespace Endurra.Game.Player;

public partial class WeaponCarryManager
{
    public void enableAllUIButtons(bool value)
    {
        foreach (var icon in uiSkillbarIcons.icons) icon?.GameObject.SetActive(value);
    }

    public void unHighlightAllUISkillbar()
    {
        if (uiSkillbarIcons.colorDefault is not { } colour) return;
        foreach (var icon in uiSkillbarIcons.icons)
            if (icon is not null) icon.Color = colour.Color;
    }

    public void highlightUIButtons(Image? image)
    {
        if (image is not null && uiSkillbarIcons.colorHighlight is { } colour) image.Color = colour.Color;
    }

    public void showUISkillbarSpecific(Image? image) => image?.GameObject.SetActive(true);

    public void hideAllActionButtons() => uIActionButtons.DYNAMIC_WEAPON?.SetActive(false);

    public void showButtonAimDynamic(string options)
    {
        uIActionButtons.DYNAMIC_WEAPON?.SetActive(true);
        int index = CarriedWeaponSlots.IndexOf(options);
        // An unknown name still shows the button, which then keeps the picture it had.
        if (index >= 0 && uiSkillbarIcons.Get(index)?.Sprite is { } sprite) setDynamicUI(sprite);
    }

    public void setDynamicUI(Sprite sprite)
    {
        foreach (var button in DynamicButtonImages()) button.Sprite = sprite;
    }

    public void tintAttackButtons(Color tintColor)
    {
        foreach (var button in DynamicButtonImages()) button.Color = tintColor;
    }

    /// <summary>
    /// Yields the normal button and the one for aiming, so that sprite and tint change on both
    /// together; a missing button or image is skipped.
    /// </summary>
    private IEnumerable<Image> DynamicButtonImages()
    {
        if (uIActionButtons.DYNAMIC_WEAPON?.GetComponent<Image>() is { } first) yield return first;
        if (uIActionButtons.DYNAMIC_WEAPON_WHILE_AIMING?.GetComponent<Image>() is { } second) yield return second;
    }

    // Aiming view: the world models hide and the first-person model of the weapon in hand shows.

    public void showHideAllCarriedWeaponsForAiming(bool curCondition)
    {
        for (int i = 0; i < CarriedWeaponSlots.Count; i++) CarriedWeaponSlots.Alive(i)?.SetActive(curCondition);
    }

    public void showEgoWeapon()
    {
        hideAllActionButtons();
        // Hides all models first, so one left from another weapon does not stay visible; the
        // choice then goes by the Equipped flag, not by what hangs in the hand.
        hideAllEgoWeaponsWithArms();
        for (int i = 0; i < CarriedWeaponSlots.Count; i++)
            if (CarriedWeaponSlots.Equipped(i)) Alive(egoWeaponsWithArms.Get(i))?.SetActive(true);
    }

    public void hideAllEgoWeaponsWithArms()
    {
        foreach (var model in egoWeaponsWithArms.models) Alive(model)?.SetActive(false);
    }

    public void deactivateAudioSourceClip()
    {
        var model = Alive(getWeaponByKey(AllStaticMemberVariable.MP_CLASS.MP_EUQIPPED_WEAPON));
        if (model is null) return;
        if (model.GetComponent<Platform.Audio.AudioSource>() is { } own) own.Clip = null;
        // Reaches direct children only; an audio source deeper in the model keeps its clip.
        for (int i = 0; i < model.Transform.ChildCount; i++)
            if (model.Transform.GetChild(i).GetComponent<Platform.Audio.AudioSource>() is { } source) source.Clip = null;
    }

    public void deactivateCamera()
    {
    }

    public void doConsoleOutput(string myOutput)
    {
    }
}
