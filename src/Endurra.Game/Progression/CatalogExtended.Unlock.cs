using System.Collections;
using Endurra.Game.Frontend;
using Endurra.Game.Save;
using Endurra.Platform.Conversation;
using Endurra.Platform.Logging;
using Endurra.Platform.Objects;
using Endurra.Platform.Web;

namespace Endurra.Game.Progression;

public partial class CatalogExtended
{
    public const string UnlockFunction = "unLOCKSpecialCustomization";
    public const string NotEnoughPoints = "Not enough Loyalty Points";

    [NotCopied] private bool _unlockInFlight;

    /// <summary>Whether an unlock request waits for its reply.</summary>
    public bool UnlockInFlight => _unlockInFlight;

    /// <summary>
    /// Asks the web service to exchange loyalty points for one special model. One request at a
    /// time: the unlock buttons stay off until its reply, and the reply unlocks the option that
    /// request named, whatever was asked since.
    /// </summary>
    public void unlockSPECIAL_CUSTOMIZATION(string OPTION)
    {
        savegame?.doClickSound();
        if (_unlockInFlight) return;
        foreach (var button in vantelles.HeldDuringUnlock) SetUsable(button, false);
        GLOBAL_OPTION = OPTION;
        _unlockInFlight = true;
        foreach (var (_, unlock, _) in vantelles.Unlockables) SetUsable(unlock, false);
        ServerCall.Post(this, UnlockFunction, request => CaroutineGetNumberOfEnumeratorOnlyMine(request, OPTION),
            ("item", OPTION), ("user_phone_id", SaveStorage.Current.DeviceId));
    }

    private IEnumerator CaroutineGetNumberOfEnumeratorOnlyMine(WebRequest request, string option)
    {
        yield return request;
        Log.Info("ServerMessage: " + request.Text);
        _unlockInFlight = false;
        if (ServerReply.Is(request.Text, "OK"))
        {
            Sounds()?.playAudioSucess();
            savegame?.updateSpecialCustomiztion(option);
        }
        else
        {
            // A lost connection reads the same as a refusal.
            ConversationSystem.Current.ShowAlert(NotEnoughPoints, NotFoundSeconds);
        }
        foreach (var button in vantelles.HeldDuringUnlock) SetUsable(button, true);
        doBambo();
    }
}
