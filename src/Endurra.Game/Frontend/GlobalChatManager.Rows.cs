/*
 * Turns a reply's messages into chat rows and its authors into player rows. renderMesssages
 * appends what is newer than lastID, passes the authors to updatePlayers and starts the routine
 * that trims old rows and scrolls. lastID and checkDuplicate remember what has been listed, so
 * overlapping replies add nothing twice. Whoever empties the lists has to keep that memory in step
 * with them.
 */
using System.Collections;
using System.Numerics;
using Endurra.Game.Core;
using Endurra.Platform.Objects;
using Endurra.Platform.Routines;
using Endurra.Platform.Ui;

namespace Endurra.Game.Frontend;

// The message rows and the player rows.
public partial class GlobalChatManager
{
    public const float ScrollDownSeconds = 0.2f;

    public void renderMesssages(JSONMessages myMessages)
    {
        // Ascending order is needed because lastID rises inside the loop. With lastID 10, IDs 12
        // and 11 give rows 11 and 12; taking 12 first would make 11 look already shown.
        var messages = (myMessages.jsonMessages ?? []).Where(m => m is not null).OrderBy(m => m.ID).ToList();
        var names = new List<string>();
        bool news = false;
        foreach (var message in messages)
        {
            names.Add(message.Username ?? "");
            if (message.ID <= lastID) continue;
            if (canvasObjects.globalChatHistoryListing is { } template && canvasObjects.parentMessages is { } parent)
            {
                var row = Instantiate(template, parent);
                row.GameObject.SetActive(true);
                row.Transform.SetAsLastSibling();
                row.setMessage(message, false);
            }
            lastID = message.ID;
            // The player's own messages get a row but no sound or notice.
            if (message.Username != AllStaticMemberVariable.MP_PLAYERS_USER_NAME) news = true;
        }
        updatePlayers(names);
        if (news)
        {
            AudioManager.Instance?.playLightHighPitch();
            Notice("New Global Chat Messages");
        }
        // Runs after each reply, even one without new rows, so a changed row limit takes effect
        // too.
        StartRoutine(MyIEnumeratorScrollDown());
    }

    public void updatePlayers(List<string> playerNames)
    {
        // The sorting covers one reply only: names from a later reply go below those already
        // listed.
        foreach (var name in playerNames.OrderBy(n => n, StringComparer.Ordinal))
        {
            if (checkDuplicate.Contains(name)) continue;
            if (canvasPlayers.globalPlayerHistoryListing is { } template && canvasPlayers.parentPlayers is { } parent)
            {
                var row = Instantiate(template, parent);
                row.GameObject.SetActive(true);
                row.Transform.SetAsLastSibling();
                row.setMessage(name);
            }
            checkDuplicate.Add(name);
        }
    }

    /// <summary>Keeps at most one row fewer than the amount (29 for 30), counting the rows there after the wait.</summary>
    public IEnumerator MyIEnumeratorScrollDown()
    {
        yield return new WaitForSeconds(ScrollDownSeconds);
        if (canvasObjects.parentMessages is { } parent)
        {
            // Rows stand oldest first, so the surplus is taken from the front. With 35 rows and an
            // amount of 30, 35 - 29 = 6 go; a negative surplus removes none. The copy is needed
            // because Remove changes the child list during the loop.
            int extra = parent.ChildCount - (pollDataAmount - 1);
            foreach (var oldest in parent.Children.Take(Math.Max(0, extra)).ToArray()) Remove(oldest);
        }
        if (toggleDontScroll is { IsOn: true } && canvasObjects.parentMessages?.Parent?.Parent?.GetComponent<ScrollRect>() is { } scroll)
            scroll.NormalizedPosition = Vector2.Zero;
    }

    /// <summary>
    /// Leaves lastID alone, so a caller that wants the same messages drawn again must set it to 0.
    /// </summary>
    public void destroyThemAll()
    {
        if (canvasObjects.parentMessages is { } parent)
            foreach (var row in parent.Children.ToArray()) Remove(row);
    }

    /// <summary>
    /// The names are forgotten together with their rows; otherwise updatePlayers would skip them
    /// and the list would stay empty.
    /// </summary>
    public void destroyThemAllGlobalPlayers()
    {
        checkDuplicate.Clear();
        if (canvasPlayers.parentPlayers is { } parent)
            foreach (var row in parent.Children.ToArray()) Remove(row);
    }

    // Removal waits for the frame's end; taken out of the list now so the next count is right.
    private static void Remove(Transform row)
    {
        Destroy(row.GameObject);
        row.SetParent(null, false);
    }
}
