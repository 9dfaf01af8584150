/*
 * Serves the chat as JSON holding a status word and a list of messages. Poll only reads; Send
 * checks the fields, then a ban in force, then banned words, and stores the message only when all
 * three pass. Both end in Reply, which loads the list on a connection of its own.
 */
using System.Text.Json;

namespace Endurra.WebService;

/// <summary>The global chat: one stream of messages, read as the newest few. The author is the sending device's account.</summary>
public static class ChatFunctions
{
    public const int MaximumAmount = 150;
    public const string GuestName = "TovaksGuest";

    public static string Poll(ServiceContext context, CallForm form) => Reply(context, Replies.Ok, Amount(form));

    public static string Send(ServiceContext context, CallForm form)
    {
        string phoneId = form["user_phone_id"], message = form["user_message"], lastSeen = form["last_seen"], os = form["os"];
        // Refusals pass amount 0, which gives an empty list without a query.
        if (message.Length == 0 || message.Length > context.Options.MaximumMessageLength || !context.Fits(lastSeen) || os.Length > 32 || !context.FitsId(phoneId))
        {
            return Reply(context, Replies.Fail, 0);
        }
        using (var connection = context.Database.Open())
        {
            // Comes before the word check, so a banned device earns no further strikes and its ban
            // is not extended.
            if (ChatBans.Current(context, connection, phoneId) is { } ban) return Reply(context, ban, 0);
            if (context.Banned.Contains(message) || context.Banned.Contains(lastSeen))
                return Reply(context, ChatBans.Strike(context, connection, phoneId), 0);
            // The name is copied into the row, so a later rename leaves older messages under the
            // old name.
            string name = ServiceContext.NameOf(connection, phoneId) ?? GuestName;
            ServiceDatabase.Execute(connection, "INSERT INTO chat (user_name, os, last_seen, message, date) VALUES ($n, $o, $l, $m, $d)",
                ("$n", name), ("$o", os), ("$l", lastSeen), ("$m", message), ("$d", context.NowText));
        }
        return Reply(context, Replies.Ok, Amount(form));
    }

    /// <summary>
    /// A missing or unreadable amount gives 15; others are clamped, so -5 becomes 0 and 500 becomes
    /// 150.
    /// </summary>
    private static int Amount(CallForm form) => int.TryParse(form["amount"], out int amount) ? Math.Clamp(amount, 0, MaximumAmount) : 15;

    private static string Reply(ServiceContext context, string status, int amount)
    {
        var messages = new List<ChatMessage>(amount);
        if (amount > 0)
        {
            using var connection = context.Database.Open();
            using var command = ServiceDatabase.Command(connection,
                "SELECT id, user_name, os, last_seen, message, date FROM chat ORDER BY id DESC LIMIT $n", ("$n", amount));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                // Apostrophes are escaped only on the way out; the table keeps the text as sent.
                messages.Add(new ChatMessage((int)reader.GetInt64(0), reader.GetString(1), "", reader.GetString(2), reader.GetString(3), 0, "", "",
                    reader.GetString(4).Replace("'", "&#039;", StringComparison.Ordinal), reader.GetString(5)));
            }
            // The query takes the newest rows first; with ids up to 9 and amount 3 it reads 9, 8,
            // 7, and the reply lists 7, 8, 9.
            messages.Reverse();
        }
        return JsonSerializer.Serialize(new ChatReply(messages, status));
    }

    /// <summary>
    /// The serializer uses these parameter names as the JSON keys, letter case included, so
    /// renaming one here or in ChatMessage changes the reply.
    /// </summary>
    private sealed record ChatReply(List<ChatMessage> jsonMessages, string Status);

    private sealed record ChatMessage(int ID, string Username, string UserRune, string OS, string LastSeen, int UserStars,
        string ClanName, string ClanAbbreviation, string Message, string Date);
}
