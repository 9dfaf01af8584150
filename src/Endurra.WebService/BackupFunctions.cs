namespace Endurra.WebService;

/// <summary>One save backup per account: preview, upload and download.</summary>
public static class BackupFunctions
{
    public static string Preview(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection,
            "SELECT a.backup_at FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p", ("$p", form["user_phone_id"]));
        if (command.ExecuteScalar() is not long at) return Replies.Fields(Replies.Fail, "No backup yet", 1);
        string when = at == 0 ? "No backup yet" : "Last backup: " + DateTimeOffset.FromUnixTimeSeconds(at).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        long seconds = at == 0 ? 1 : context.Now.ToUnixTimeSeconds() - at - context.Options.BackupLockSeconds;
        return Replies.Fields(Replies.Ok, when, seconds);
    }

    /// <summary>The story page and the backup panel send the same fields; an account made on the story page gets the story's phrase.</summary>
    public static string Update(ServiceContext context, CallForm form)
    {
        string save = form["user_safe_game"];
        if (save.Length == 0 || save.Length > context.Options.MaximumBackupLength) return Replies.BackupFailed;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.BackupFailed;
        ServiceDatabase.Execute(connection, "UPDATE accounts SET save_game = $s, backup_at = $t WHERE id = $a",
            ("$s", save), ("$t", context.Now.ToUnixTimeSeconds()), ("$a", account));
        bool story = ServiceDatabase.Scalar(connection, "SELECT story FROM accounts WHERE id = $a", ("$a", account)) is 1L;
        return story ? Replies.StoryBackupUpdated : Replies.Ok;
    }

    public static string Load(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        var save = ServiceDatabase.Scalar(connection,
            "SELECT a.save_game FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p", ("$p", form["user_phone_id"])) as string;
        return string.IsNullOrEmpty(save) ? Replies.NoBackup : save;
    }
}
