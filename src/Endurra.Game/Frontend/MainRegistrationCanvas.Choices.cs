/*
 * Answers clicks on the start-up panels by starting a step of the chain, swapping the visible
 * panel or opening a web page. Handlers that start a step ask BeginChain or IsChainRunning first
 * and leave the panels alone when refused, so a second click during a running step does not
 * disturb it. Login, Register and Close only swap panels and do not ask.
 */
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;

namespace Endurra.Game.Frontend;

// The buttons of the panels: internet, terms, the choice of a new device and the two forms' close.
public partial class MainRegistrationCanvas
{
    public void OnClick_RefreshInternet()
    {
        playAudioClick();
        if (!BeginChain(MyIEproceed(readTimeSpeed))) return;
        parentProceed1?.SetActive(false);
    }

    public void OnClick_SkipInternetCheck()
    {
        if (!BeginChain(MyIEproceed2(readTimeSpeed))) return;
        // Set only after the chain was accepted, so a refused click leaves the flag as it was.
        skippedInternet = true;
        parentProceed1?.SetActive(false);
    }

    public void OnValueChanged_Agreement(bool on)
    {
        playAudioClick();
        if (buttonProceed2Play is not null) buttonProceed2Play.Interactable = on;
    }

    public void OnClick_Proceed3()
    {
        playAudioClick();
        // Tested here, ahead of BeginChain, because the save file is loaded before the chain
        // begins; otherwise a click during a running step would reload the record under it.
        if (IsChainRunning) return;
        var save = SaveGameManager.Instance;
        try
        {
            save?.loadSafeGameFileAndCreateIfNotExists();
        }
        catch (SaveGameException e)
        {
            Log.Warning("Start-up: the save file could not be read: " + e.Message);
            MotionTextManager.Instance?.instentiateTextWithMotion2D(TextSaveUnreadable);
        }
        // The agreement is recorded only in a loaded record; without one, start-up still goes on
        // to the version step.
        if (save?.newJSON is not null) save.userAgreedToTermsAndPrivacy();
        hideAllSteps();
        BeginChain(MyIEproceedBefore3(readTimeSpeed));
    }

    public void OnClick_TermsOfUse() => ExternalLinks.Open(FrontendSettings.Current.TermsOfUseUrl);

    public void OnClick_Privacy() => ExternalLinks.Open(FrontendSettings.Current.PrivacyPolicyUrl);

    public void OnClick_UpdateLatestVersion() => ExternalLinks.Open(AllStaticMemberVariable.PLAY_STORE_URL);

    public void OnClick_Login()
    {
        playAudioClick();
        hideAllSteps();
        gameobjectBackgroundInfo?.SetActive(false);
        parentProceed6?.SetActive(true);
    }

    public void OnClick_Register()
    {
        playAudioClick();
        hideAllSteps();
        gameobjectBackgroundInfo?.SetActive(false);
        parentProceed4?.SetActive(true);
    }

    public void OnClick_Close()
    {
        playAudioClick();
        hideAllSteps();
        parentProceed3?.SetActive(true);
        gameobjectBackgroundInfo?.SetActive(true);
    }

    public void OnClick_PlanBPlayAsGuest()
    {
        if (!BeginChain(MyIEproceed5(readTimeSpeed))) return;
        hideAllSteps();
    }

    public void OnClick_PlanCPlayOffline()
    {
        // The offline flag and the panels change before BeginChain is reached, so a refusal must
        // be caught here.
        if (IsChainRunning) return;
        if (SaveGameManager.Instance?.newJSON is not null) SaveGameManager.Instance.getPowerLevel();
        AllStaticMemberVariable.OFFLINE_MODE = true;
        hideAllSteps();
        parentProceed7_SpecialServerDown?.SetActive(false);
        BeginChain(MyIEproceed5(readTimeSpeed));
    }

    public void playAudioClick() => AudioManager.Instance?.playLightHighPitch();

    public void autoSaveReturn() => SaveGameManager.Instance?.autoSaveReturn();
}
