using Endurra.Game.Save;
using Endurra.Game.Save.Seams;
using Endurra.Platform.Objects;

namespace Endurra.Game.Tests.Save;

internal sealed class RecordedSounds : Component, ISaveSounds
{
    public List<string> Played { get; } = new();

    public void errorSound() => Played.Add(nameof(errorSound));

    public void playCashSound() => Played.Add(nameof(playCashSound));

    public void playSuccessSound1() => Played.Add(nameof(playSuccessSound1));

    public void playPositiveImpactSound3() => Played.Add(nameof(playPositiveImpactSound3));

    public void playLightHighPitch() => Played.Add(nameof(playLightHighPitch));
}

internal sealed class RecordedNotices : Component, ISaveNotices
{
    public List<string> Shown { get; } = new();

    public void instentiateTextWithMotion2D(string text) => Shown.Add(text);
}

/// <summary>The options panel: records what it is shown and stores the resolution again, as the real one does.</summary>
internal sealed class FakeOptionsPanel : Component, IStoredOptionsPanel
{
    public List<string> Calls { get; } = new();

    public void logichangeResolution(int RESOLUTION_TYPE)
    {
        Calls.Add("resolution " + RESOLUTION_TYPE);
        SaveGameManager.Instance!.menuUpdateResolution(RESOLUTION_TYPE);
    }

    public void updateSlider(float value) => Calls.Add("slider " + value);

    public void updateVerticalScroll(bool value) => Calls.Add("vertical " + value);

    public void updateReverseCamera(bool value) => Calls.Add("reverse " + value);

    public void updateImmediatelyDestroyZombieParts(bool value) => Calls.Add("destroy parts " + value);
}

/// <summary>The outfit screen with a dashboard and a colour picker that write into one call list.</summary>
internal sealed class FakeCustomizationManager : Component, ICustomizationManager, IOutfitDashboard, IHairColorPicker
{
    public List<string> Calls { get; } = new();

    public IOutfitDashboard? dashboardOutfit => this;

    public IHairColorPicker? colorPicker => this;

    public void wearOutFitLogic(string key) => Calls.Add("wear " + key);

    public void doSpecialHair() => Calls.Add("hair");

    public void makeColor() => Calls.Add("colour");
}
