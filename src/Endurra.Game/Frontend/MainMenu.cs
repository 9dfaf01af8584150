/*
 * Turns main-menu clicks into actions: a button passes an option string, and a switch maps it to a
 * panel change, a scene load, a save or an external page. A string without a case only logs an
 * error. Links that are counted go through StatThenOpen, which posts a statistic before it opens
 * the page. Panels, hooks and manager singletons are reached with null-conditional calls, so a
 * missing one skips its own effect and the rest of the case still runs.
 */
using System.Collections;
using Endurra.Game.Core;
using Endurra.Game.Player;
using Endurra.Game.Save;
using Endurra.Platform.Device;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;
using Endurra.Platform.Web;

namespace Endurra.Game.Frontend;

/// <summary>The main menu's buttons: the centre ones that switch screens, and the corner links.</summary>
public class MainMenu : Component
{
    public const string StatScreen = "Start Scene";
    public const string TextSaved = "Saved";

    public GameObject? socialMedia;
    public Button? buttonLobby;
    public Text? textButtonLobby;

    /// <summary>The deathmatch entry of the shop's sidebar, hidden in offline play.</summary>
    public GameObject? deathmatchEntry;

    /// <summary>Where "GOTO_LOBBY" leads until the lobby screen exists; null shows the lobby panel.</summary>
    public Action? openLobby;

    /// <summary>Where "OPEN_GOOD_GIRLS_GUN_SHOP" leads: the shop counter of the scene.</summary>
    public Action? openShop;

    public void OnClick_ButtonsDynamicCenter(string option)
    {
        AudioManager.Instance?.playLightHighPitch();
        switch (option)
        {
            case "GOTO_LOBBY":
                // Entering the lobby asks for an ad through a static flag, unless SHOW_LESS_ADS is
                // set; the start-up screen sets that when the account's name matches the
                // configured marker.
                if (!AllStaticMemberVariable.SHOW_LESS_ADS) AllStaticMemberVariable.DO_TRIGGER_AD_NOW_TO_COMPLY = true;
                socialMedia?.SetActive(false);
                MainCanvasManager.Instance?.activateLobby();
                // The hook comes after the panel switch, so when it is set it acts on a canvas
                // that has already been told to show the lobby.
                openLobby?.Invoke();
                break;
            case "GOTO_MAIN_MENU":
                MainCanvasManager.Instance?.activateMainMenu();
                break;
            case "GOTO_STORY_MODE":
                socialMedia?.SetActive(false);
                // The scene loaded below is the loading scene, not the start screen, so the
                // destination has to be in this static before the load begins.
                LoadingScene.LoadingSceneName = AllStaticMemberVariable.SCENE_NAME_START_SCREEN;
                Platform.Hosts.Engine.Current.Scenes.LoadScene(AllStaticMemberVariable.SCENE_NAME_LOADING_SCENE);
                break;
            case "OPEN_GOOD_GIRLS_GUN_SHOP":
                socialMedia?.SetActive(false);
                MainCanvasManager.Instance?.activateMainMenu();
                openShop?.Invoke();
                break;
            default:
                Log.Error("OnClick_ButtonsDynamicCenter");
                break;
        }
    }

    public void OnClick_ButtonsDynamicLeftCorner(string option)
    {
        AudioManager.Instance?.playLightHighPitch();
        var pages = FrontendSettings.Current;
        switch (option)
        {
            case "PRIVACY_POLICY": ExternalLinks.Open(pages.PrivacyPolicyUrl); break;
            case "TERMS_OF_USE": ExternalLinks.Open(pages.TermsOfUseUrl); break;
            case "LEAVE_REVIEW": StatThenOpen("Button Leave Review", AllStaticMemberVariable.PLAY_STORE_URL); break;
            case "LOAD_TWITTER": StatThenOpen("Button Twitter", pages.FirstSocialPage); break;
            case "LOAD_FACEBOOK": StatThenOpen("Button Facebook", pages.SecondSocialPage); break;
            case "LOAD_YOUTUBE": StatThenOpen("Button YouTube", pages.PromotionalVideo); break;
            case "MORE_GAMES": StatThenOpen("Button More Games", pages.OtherGameStorePage); break;
            case "MORE_GAMES_2": StatThenOpen("Big Promo Image Ad", pages.OtherGameStorePage); break;
            case "EXIT_GAME":
                SaveGameManager.Instance?.autoSaveReturn();
                MotionTextManager.Instance?.instentiateTextWithMotion2D(TextSaved);
                break;
            case "SOCIAL_MEDIA":
                // Flips the panel from its current state. With a null socialMedia the argument is
                // not evaluated either, so reading ActiveSelf cannot throw.
                socialMedia?.SetActive(!socialMedia.ActiveSelf);
                break;
            default:
                Log.Error("OnClick_ButtonsDynamicLeftCorner");
                break;
        }
    }

    public void archiveStat(string screen, string typeAd) =>
        ServerCall.Post(this, "adsStat", StatReply,
            ("game", ApplicationInfo.Identifier), ("screen", screen), ("typeAd", typeAd), ("user_phone_id", SaveStorage.Current.DeviceId));

    /// <summary>
    /// Waits for the request and logs its outcome; the menu takes no decision from the reply.
    /// </summary>
    private static IEnumerator StatReply(WebRequest request)
    {
        yield return request;
        ServerReply.LogReply("adsStat", request);
    }

    public void Offline_Mode()
    {
        AllStaticMemberVariable.OFFLINE_MODE = true;
        deathmatchEntry?.SetActive(false);
    }

    public void enableLobbyButton(bool enable)
    {
        if (buttonLobby is not null) buttonLobby.Interactable = enable;
    }

    public void setPlayersName(string name)
    {
    }

    /// <summary>
    /// The post is not awaited, so the page opens without waiting for the reply. LOAD_TWITTER, for
    /// example, posts screen "Start Scene" with typeAd "Button Twitter", then opens
    /// FirstSocialPage.
    /// </summary>
    private void StatThenOpen(string typeAd, string page)
    {
        archiveStat(StatScreen, typeAd);
        ExternalLinks.Open(page);
    }
}
