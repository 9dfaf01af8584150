/*
 * Copies the name from the shared static state every frame, so a changed name or offline flag
 * shows without any notification.
 */
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

/// <summary>Shows the player's name in the header.</summary>
public class PlayerNameLabel : Component
{
    public Text? text;

    protected override void Update()
    {
        if (text is not null) text.Value = AllStaticMemberVariable.OFFLINE_MODE ? AllStaticMemberVariable.MP_PLAYERS_USER_NAME + "  (offline)" : AllStaticMemberVariable.MP_PLAYERS_USER_NAME;
    }
}
