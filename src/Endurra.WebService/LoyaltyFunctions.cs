using System.Globalization;

namespace Endurra.WebService;

/// <summary>One loyalty point per account and day, spent on special customisations.</summary>
public static class LoyaltyFunctions
{
    public static string Increment(ServiceContext context, CallForm form)
    {
        string today = context.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return "No account on this device";
        var lastDay = ServiceDatabase.Scalar(connection, "SELECT loyalty_day FROM accounts WHERE id = $a", ("$a", account)) as string ?? "";
        if (lastDay == today) return "Come back tomorrow";
        ServiceDatabase.Execute(connection,
            "UPDATE accounts SET loyalty_available = loyalty_available + 1, loyalty_total = loyalty_total + 1, loyalty_day = $d WHERE id = $a",
            ("$d", today), ("$a", account));
        return lastDay.Length == 0 ? Replies.FirstLoyaltyAdded : Replies.LoyaltyAdded;
    }

    public static string Points(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection,
            "SELECT a.user_name, a.loyalty_available, a.loyalty_total FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p",
            ("$p", form["user_phone_id"]));
        using var reader = command.ExecuteReader();
        return reader.Read() ? Replies.Fields(Replies.Ok, reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2)) : Replies.Fields(Replies.Fail, "", 0, 0);
    }

    public static string Unlock(ServiceContext context, CallForm form)
    {
        string item = form["item"];
        if (item.Length is 0 or > 64 || item.Contains(',', StringComparison.Ordinal)) return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        var unlocked = (ServiceDatabase.Scalar(connection, "SELECT unlocked FROM accounts WHERE id = $a", ("$a", account)) as string ?? "").Split(',');
        if (unlocked.Contains(item)) return Replies.Ok;
        int changed = ServiceDatabase.Execute(connection,
            "UPDATE accounts SET loyalty_available = loyalty_available - $c, unlocked = unlocked || $i || ',' WHERE id = $a AND loyalty_available >= $c",
            ("$c", context.Options.SpecialCustomizationCost), ("$i", item), ("$a", account));
        return changed > 0 ? Replies.Ok : Replies.Fail;
    }
}
