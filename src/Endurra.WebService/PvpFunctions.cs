/*
 * Adds to and reads an account's kill and death counts, which the players' table also shows on its
 * page. Both methods find the account through the phone id.
 */
namespace Endurra.WebService;

/// <summary>The deathmatch counters of an account.</summary>
public static class PvpFunctions
{
    public static string Add(ServiceContext context, CallForm form)
    {
        // A column name cannot be an SQL parameter, so it is chosen here from fixed texts. Case
        // matters: "KILL" counts, "kill" falls to the empty default and fails.
        string column = form["type"] switch { "KILL" => "pvp_kills", "DEATH" => "pvp_deaths", _ => "" };
        if (column.Length == 0) return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        // The column comes from the fixed switch above, never from the form.
        ServiceDatabase.Execute(connection, $"UPDATE accounts SET {column} = {column} + 1 WHERE id = $a", ("$a", account));
        return Replies.Ok;
    }

    public static string Get(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection,
            "SELECT a.pvp_kills, a.pvp_deaths FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p", ("$p", form["user_phone_id"]));
        using var reader = command.ExecuteReader();
        return reader.Read() ? Replies.Fields(Replies.Ok, reader.GetInt64(0), reader.GetInt64(1)) : Replies.Fail;
    }
}
