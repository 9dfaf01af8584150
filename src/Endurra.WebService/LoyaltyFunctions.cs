/*
 * Counts daily loyalty points for the account a phone is signed in to, and trades them for body
 * models. Two running sums are kept, collected and spent, and neither is ever lowered here; the
 * available points are their difference, worked out inside the SQL. Spending therefore leaves the
 * collected total, and with it the loyalty ranking, untouched.
 */
using System.Globalization;

namespace Endurra.WebService;

/// <summary>
/// One loyalty point per account and day. Points are spent on the twelve special body models;
/// what is available is what was collected less what was spent.
/// </summary>
public static class LoyaltyFunctions
{
    public const string ComeBackTomorrow = "Come back tomorrow";
    public const string NoAccount = "No account on this device";

    /// <summary>The body-model keys that loyalty points unlock.</summary>
    public static readonly IReadOnlySet<string> UnlockableKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "BLAZER_WINTER_HOLD_UP_STOCKING", "BLAZER_WINTER_TIGHTS", "BLAZER_SUMMER_HOLD_UP_STOCKING", "BLAZER_SUMMER_TIGHTS",
        "SAILOR_WINTER_HOLD_UP_STOCKING", "SAILOR_WINTER_TIGHTS", "SAILOR_SUMMER_HOLD_UP_STOCKING", "SAILOR_SUMMER_TIGHTS",
        "LEOTARD", "GYM_OUTFIT", "PAJAMAS", "SWIMSUIT_SAILOR",
    };

    public static string Increment(ServiceContext context, CallForm form)
    {
        string today = context.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return NoAccount;
        // Null and a missing value both become "", which stands for an account that has not
        // collected yet and selects the first-point reply below.
        var lastDay = ServiceDatabase.Scalar(connection, "SELECT loyalty_day FROM accounts WHERE id = $a", ("$a", account)) as string ?? "";
        // Only equality with the stored day matters, so skipped days neither add points nor take
        // them away.
        if (lastDay == today) return ComeBackTomorrow;
        ServiceDatabase.Execute(connection, "UPDATE accounts SET loyalty_total = loyalty_total + 1, loyalty_day = $d WHERE id = $a",
            ("$d", today), ("$a", account));
        return lastDay.Length == 0 ? Replies.FirstLoyaltyAdded : Replies.LoyaltyAdded;
    }

    /// <summary>Name, available and collected points: data fields only.</summary>
    public static string Points(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        // The join finds the account by device in one query; a phone with no account gives no row,
        // and the reply keeps its three fields with zeros.
        using var command = ServiceDatabase.Command(connection,
            "SELECT a.user_name, a.loyalty_total - a.loyalty_spent, a.loyalty_total FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p",
            ("$p", form["user_phone_id"]));
        using var reader = command.ExecuteReader();
        return reader.Read() ? Replies.Fields(reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2)) : Replies.Fields(NoAccount, 0, 0);
    }

    /// <summary>"OK" once the key is unlocked for the account; a key unlocked before costs nothing again.</summary>
    public static string Unlock(ServiceContext context, CallForm form)
    {
        string item = form["item"];
        // Checked before the list is read: the list ends in a comma, so splitting it leaves an
        // empty last entry that an empty item would otherwise match.
        if (!UnlockableKeys.Contains(item)) return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        var unlocked = (ServiceDatabase.Scalar(connection, "SELECT unlocked FROM accounts WHERE id = $a", ("$a", account)) as string ?? "").Split(',');
        if (unlocked.Contains(item)) return Replies.Ok;
        // The balance test sits in the update itself, so points and key change together or not at
        // all. With 10 collected, 4 spent and a cost of 6, the test 6 >= 6 passes and spent
        // becomes 10; one point fewer changes no row, and the reply is FAIL.
        int changed = ServiceDatabase.Execute(connection,
            "UPDATE accounts SET loyalty_spent = loyalty_spent + $c, unlocked = unlocked || $i || ',' WHERE id = $a AND loyalty_total - loyalty_spent >= $c",
            ("$c", context.Options.SpecialCustomizationCost), ("$i", item), ("$a", account));
        return changed > 0 ? Replies.Ok : Replies.Fail;
    }
}
