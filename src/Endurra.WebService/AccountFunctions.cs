using Microsoft.Data.Sqlite;

namespace Endurra.WebService;

/// <summary>Accounts of the start-up screen and the account page: registration, log-in, basic information and changes.</summary>
public static class AccountFunctions
{
    public static string CheckConnection(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        return ServiceContext.AccountOf(connection, form["user_phone_id"]) is null ? Replies.DeviceNotFound : Replies.DeviceFound;
    }

    public static string GetBasicInformation(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection,
            "SELECT a.user_name, a.gender, a.email_confirmed, a.email, a.pvp_kills FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p",
            ("$p", form["user_phone_id"]));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return Replies.Fail;
        return Replies.Fields(Replies.Ok, reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetString(3), reader.GetInt64(4));
    }

    public static string CreateEndurraAccount(ServiceContext context, CallForm form)
    {
        string name = form["user_name"].ToLowerInvariant(), password = form["user_password"], email = form["user_email"];
        string gender = form["user_gender"], phoneId = form["user_phone_id"], save = form["user_safe_game"];
        if (!context.FitsName(name) || context.Banned.Contains(name) || !ValidPassword(context, password) || !context.Fits(email)
            || gender is not ("female" or "male") || !context.FitsId(phoneId) || save.Length > context.Options.MaximumBackupLength)
        {
            return Replies.BackupFailed;
        }
        return Create(context, name, password, phoneId, form["os"], Replies.AccountCreated, connection => ServiceDatabase.Execute(connection,
            "UPDATE accounts SET email = $e, gender = $g, save_game = $s WHERE user_name = $n",
            ("$e", email), ("$g", gender), ("$s", save), ("$n", name)));
    }

    /// <summary>The story page's account: a secret question instead of an e-mail.</summary>
    public static string CreateStoryAccount(ServiceContext context, CallForm form)
    {
        string name = form["user_name"].ToLowerInvariant(), password = form["user_password"], phoneId = form["user_phone_id"];
        string question = form["user_secret_question"], answer = form["user_secret_answer"], save = form["user_safe_game"];
        if (!context.FitsName(name) || context.Banned.Contains(name) || !ValidPassword(context, password) || !context.Fits(question)
            || !context.Fits(answer) || !context.FitsId(phoneId) || save.Length > context.Options.MaximumBackupLength
            || !context.Fits(form["user_birthday_day"]) || !context.Fits(form["user_birthday_month"]) || !context.Fits(form["user_gender"]))
        {
            return Replies.BackupFailed;
        }
        string answerHash = PasswordHash.Make(answer.Trim().ToLowerInvariant(), context.Options.PasswordIterations);
        return Create(context, name, password, phoneId, "", Replies.BackupCreated, connection => ServiceDatabase.Execute(connection,
            "UPDATE accounts SET story = 1, secret_question = $q, secret_answer_hash = $h, birthday_day = $d, birthday_month = $m, gender = $g, save_game = $s, backup_at = $t WHERE user_name = $n",
            ("$q", question), ("$h", answerHash), ("$d", form["user_birthday_day"]), ("$m", form["user_birthday_month"]),
            ("$g", form["user_gender"]), ("$s", save), ("$t", context.Now.ToUnixTimeSeconds()), ("$n", name)));
    }

    public static string LoginEndurra(ServiceContext context, CallForm form) =>
        Login(context, form["user_name"].ToLowerInvariant(), form["user_password"], form["user_phone_id"]) ? Replies.Ok : Replies.WrongLogin;

    public static string NewLogin(ServiceContext context, CallForm form) =>
        Login(context, form["username"].ToLowerInvariant(), form["password"], form["user_phone_id"]) ? Replies.Ok : Replies.WrongLogin;

    public static string StoryLogIn(ServiceContext context, CallForm form) =>
        Login(context, form["other_user_name"].ToLowerInvariant(), form["other_user_password"], form["user_phone_id"]) ? Replies.StoryLoginOkay : Replies.WrongLogin;

    public static string UpdatePassword(ServiceContext context, CallForm form)
    {
        string password = form["newPassword"];
        if (!ValidPassword(context, password)) return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        ServiceDatabase.Execute(connection, "UPDATE accounts SET password_hash = $h WHERE id = $a",
            ("$h", PasswordHash.Make(password, context.Options.PasswordIterations)), ("$a", account));
        return Replies.Ok;
    }

    public static string UpdateUsername(ServiceContext context, CallForm form)
    {
        string name = form["newUsername"].ToLowerInvariant();
        if (!context.FitsName(name)) return Replies.Fields(Replies.Fail, "Username must have 1 to " + context.Options.MaximumNameLength + " characters");
        if (context.Banned.Contains(name)) return Replies.Fields(Replies.Fail, "Username is not allowed");
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fields(Replies.Fail, "No account on this device");
        try
        {
            ServiceDatabase.Execute(connection, "UPDATE accounts SET user_name = $n WHERE id = $a", ("$n", name), ("$a", account));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            return Replies.Fields(Replies.Fail, Replies.UsernameExists);
        }
        return Replies.Ok;
    }

    public static string ChangeEmail(ServiceContext context, CallForm form)
    {
        string email = form["user_email"];
        if (!context.Fits(email)) return Replies.Fail;
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        ServiceDatabase.Execute(connection, "UPDATE accounts SET email = $e, email_confirmed = 0 WHERE id = $a", ("$e", email), ("$a", account));
        return Replies.Ok;
    }

    public static string GetUsername(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        return ServiceDatabase.Scalar(connection, "SELECT a.user_name FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p",
            ("$p", form["user_phone_id"])) as string ?? "";
    }

    public static string SignOut(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        ServiceDatabase.Execute(connection, "UPDATE devices SET account_id = NULL WHERE phone_id = $p", ("$p", form["user_phone_id"]));
        return Replies.SignedOut;
    }

    public static string LoadSecretQuestion(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        return ServiceDatabase.Scalar(connection, "SELECT secret_question FROM accounts WHERE user_name = $n", ("$n", form["user_name"].ToLowerInvariant())) as string ?? "";
    }

    /// <summary>
    /// A right answer sets a new random password and shows it: the stored one is only a hash, so
    /// it cannot be sent back.
    /// </summary>
    public static string RecoverPassword(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection,
            "SELECT id, secret_answer_hash, birthday_day, birthday_month, gender FROM accounts WHERE user_name = $n AND story = 1",
            ("$n", form["other_user_name"].ToLowerInvariant()));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return Replies.WrongAnswer;
        long id = reader.GetInt64(0);
        bool right = PasswordHash.Verify(form["other_secret_answer"].Trim().ToLowerInvariant(), reader.GetString(1))
            && form["user_birthday_day"] == reader.GetString(2) && form["user_birthday_month"] == reader.GetString(3)
            && (!form.Has("user_gender") || form["user_gender"] == reader.GetString(4));
        reader.Close();
        if (!right) return Replies.WrongAnswer;
        string password = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(5)).ToLowerInvariant();
        ServiceDatabase.Execute(connection, "UPDATE accounts SET password_hash = $h WHERE id = $a",
            ("$h", PasswordHash.Make(password, context.Options.PasswordIterations)), ("$a", id));
        return "Your new password: " + password;
    }

    private static bool ValidPassword(ServiceContext context, string password) => password.Length is > 0 && password.Length <= context.Options.MaximumPasswordLength;

    private static string Create(ServiceContext context, string name, string password, string phoneId, string os, string created, Action<SqliteConnection> fill)
    {
        string hash = PasswordHash.Make(password, context.Options.PasswordIterations);
        using var connection = context.Database.Open();
        using var transaction = connection.BeginTransaction();
        try
        {
            ServiceDatabase.Execute(connection, "INSERT INTO accounts (user_name, password_hash, created) VALUES ($n, $h, $c)",
                ("$n", name), ("$h", hash), ("$c", context.NowText));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            return Replies.UsernameExists;
        }
        fill(connection);
        long id = (long)ServiceDatabase.Scalar(connection, "SELECT id FROM accounts WHERE user_name = $n", ("$n", name))!;
        ServiceContext.Bind(connection, phoneId, id, os.Length <= 16 ? os : "");
        transaction.Commit();
        return created;
    }

    private static bool Login(ServiceContext context, string name, string password, string phoneId)
    {
        if (!context.FitsName(name) || !ValidPassword(context, password) || !context.FitsId(phoneId)) return false;
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection, "SELECT id, password_hash FROM accounts WHERE user_name = $n", ("$n", name));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return false;
        long id = reader.GetInt64(0);
        bool right = PasswordHash.Verify(password, reader.GetString(1));
        reader.Close();
        if (right) ServiceContext.Bind(connection, phoneId, id, "");
        return right;
    }
}
