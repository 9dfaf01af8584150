using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Progression;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;

namespace Endurra.Game.Story;

// Re-dressing the heroine from the record: once on demand, and periodically while home is the loader's target.
public partial class SaveGame
{

    private Routine? _loadPeriod;

    /// <summary>
    /// Applies the nine stored keys, then the accessories. All nine are read before the first is
    /// applied: applying one may change the record (a hair colour resets the extensions).
    /// </summary>
    public void doCustomizeMireva()
    {
        var avatar = GameObject.Find(Avatar.ObjectName)?.GetComponent<Avatar>();
        if (avatar is null) return;
        var o = Outfit;
        string[] keys =
        [
            o.mirevasEyeColor, o.mirevasHairColor, o.mirevasHairColorStyle, o.mirevasHairExtension1, o.mirevasHairExtension2,
            o.mirevasHairExtension3, o.mirevasPantyColor, o.mirevasUniform, o.sorasFur,
        ];
        foreach (var key in keys) avatar.updateCustomizationDetail(key);
        if (doMagicCustomizationOnlyOnce)
        {
            doMagicCustomizationOnlyOnce = false;
            StartRoutine(SpecialMagicInumerator(1.2f));
        }
        foreach (var accessory in o.mirevasAccessoryList.ToArray()) avatar.updateCustomizationDetail(accessory);
    }

    /// <summary>Loads the worn companion-app texture; a file that is not ours ends the routine with a log line.</summary>
    public IEnumerator SpecialMagicInumerator(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        var o = Outfit;
        if (!o.loadCustomUniform || !o.loadCustomUniformTexture) yield break;
        // The record names a file in the companion app's folder, never a path.
        var name = o.loadCustomUniformNamePath;
        if (!StoryFileNames.IsBare(name))
        {
            Log.Warning("The custom texture name is not a bare file name; it is not loaded.");
            yield break;
        }
        var folder = CatalogExtended.CompanionFolder();
        Log.Info("SpecialMagicInumerator " + folder.Path + "/" + name);
        if (!folder.Exists || !folder.List().Contains(name))
        {
            Log.Info("CUSTOM TEXTURE DOES NOT EXIST");
            yield break;
        }
        Log.Info("CUSTOM TEXTURE DOES EXIST");
        if (!CompanionTextureFile.TryRead(folder, name, CatalogExtended.DeviceKey(), out var pair, out var why))
        {
            Log.Error("The custom texture could not be loaded on this device: " + why);
            yield break;
        }
        CatalogExtended.updateTextureOfMatchingVantelle(o.mirevasUniform, pair!);
    }

    public void startCaroutine(float myTime)
    {
        destroyCaroutine();
        _loadPeriod = StartRoutine(LoadPeriod(myTime));
    }

    public void destroyCaroutine()
    {
        StopRoutine(_loadPeriod);
        _loadPeriod = null;
    }

    /// <summary>Every second while home is the target, every 10 s on the loader, else it stops.</summary>
    public IEnumerator LoadPeriod(float waitTime)
    {
        while (true)
        {
            yield return new WaitForSeconds(waitTime);
            switch (LoadingScene.LoadingSceneName)
            {
                case AllStaticMemberVariable.SCENE_NAME_START_SCREEN:
                    var attachments = Heroine()?.GetComponent<AIPlaceObjects>();
                    if (attachments is not null) attachments.addNewHairStyle = attachments.addNewAccessoryStyle = true;
                    doCustomizeMireva();
                    if (attachments is not null) attachments.addNewAccessoryStyle = false;
                    waitTime = 1f;
                    break;
                case AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE:
                    waitTime = 10f;
                    break;
                default:
                    _loadPeriod = null;
                    yield break;
            }
        }
    }
}
