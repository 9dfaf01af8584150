using System.Globalization;

namespace Endurra.WebService;

/// <summary>
/// One backup per account, reached through the device bound to it; the backup panel and the story
/// page share it. After an upload the backup options wait a while before the next one.
/// </summary>
public static class BackupFunctions
{
    public const string NoBackupYet = "No backup yet";

    /// <summary>The backup's date, then the seconds since it less the waiting period (positive: the options are open).</summary>
    public static string Preview(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        var at = ServiceDatabase.Scalar(connection,
            "SELECT a.backup_at FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p", ("$p", form["user_phone_id"])) as long?;
        if (at is null or 0) return Replies.Fields(NoBackupYet, 1);
        string when = DateTimeOffset.FromUnixTimeSeconds(at.Value).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC";
        return Replies.Fields(when, context.UnixNow - at.Value - context.Options.BackupLockSeconds);
    }

    /// <summary>
    /// "OK" when stored. The story page sends the very same call, so it gets the same word: the
    /// service cannot tell the two pages apart.
    /// </summary>
    public static string Update(ServiceContext context, CallForm form)
    {
        string save = form["user_safe_game"];
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection,
            "SELECT a.id, a.backup_at FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p", ("$p", form["user_phone_id"]));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return "Backup refused: this device is not signed in to an account";
        long account = reader.GetInt64(0), at = reader.GetInt64(1);
        reader.Close();
        if (!Backup.IsBackup(context, save)) return Backup.SizeRefusal(context);
        long wait = at + context.Options.BackupLockSeconds - context.UnixNow;
        if (at != 0 && wait > 0) return $"Backup refused: the last backup is too recent, wait {wait} s";
        ServiceDatabase.Execute(connection, "UPDATE accounts SET save_game = $s, backup_at = $t WHERE id = $a",
            ("$s", save), ("$t", context.UnixNow), ("$a", account));
        return Replies.Ok;
    }

    public static string Load(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        var save = ServiceDatabase.Scalar(connection,
            "SELECT a.save_game FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p", ("$p", form["user_phone_id"])) as string;
        return string.IsNullOrEmpty(save) ? Replies.NoBackup : save;
    }
}
