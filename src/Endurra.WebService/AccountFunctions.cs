/*
 * Answers account calls with short reply texts, each call opening its own database connection.
 * Creation and log-in finish by binding the form's phone id to an account; the profile, password
 * and rename calls then find the account through that binding alone, and signing out clears it.
 * The two creation calls check their own fields and hand Create a callback that writes the columns
 * they differ in, while the three log-in calls share Login. Names are lower-cased before they are
 * stored or looked up, so both sides must keep doing it.
 */
using Microsoft.Data.Sqlite;

namespace Endurra.WebService;

/// <summary>
/// Accounts of the start-up screen, the account page and the story backup page: one account space
/// for all three. A device is bound to at most one account; every creation and log-in binds it.
/// </summary>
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
        // The inner join gives no row for an unknown phone id, nor for a device whose account_id
        // was set to NULL by SignOut, so both end in Fail.
        using var command = ServiceDatabase.Command(connection,
            "SELECT a.user_name, a.gender, a.email_confirmed, a.email, a.pvp_kills FROM devices d JOIN accounts a ON a.id = d.account_id WHERE d.phone_id = $p",
            ("$p", form["user_phone_id"]));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return Replies.Fail;
        // Fields are read by position, so the SELECT's column order is also the reply's order.
        // GetString and GetInt64 throw on NULL, so these columns need a value even where creation
        // set none, such as the e-mail of a story account.
        return Replies.Fields(Replies.Ok, reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetString(3), reader.GetInt64(4));
    }

    public static string CreateEndurraAccount(ServiceContext context, CallForm form)
    {
        string name = form["user_name"].ToLowerInvariant(), password = form["user_password"], email = form["user_email"];
        string gender = form["user_gender"], phoneId = form["user_phone_id"];
        // Checked before any hashing or database work. Gender is required here, whereas
        // CreateStoryAccount also takes an empty one.
        if (!context.ValidName(name) || !ValidPassword(context, password) || !context.Fits(email)
            || gender is not ("female" or "male") || !context.FitsId(phoneId))
        {
            return Replies.BackupFailed;
        }
        // A save that is no valid backup does not stop the creation: the account starts with an
        // empty text and time 0, and BackupFunctions.Update reads 0 as no waiting period. A valid
        // one is stamped with the current time, so the wait starts at creation.
        var backup = Backup.Kept(context, form["user_safe_game"]);
        // The callback finds its row by name because Create runs it just after the insert, before
        // the id has been read.
        return Create(context, name, password, phoneId, form["os"], Replies.AccountCreated, connection => ServiceDatabase.Execute(connection,
            "UPDATE accounts SET email = $e, gender = $g, save_game = $s, backup_at = $t WHERE user_name = $n",
            ("$e", email), ("$g", gender), ("$s", backup.Text), ("$t", backup.At), ("$n", name)));
    }

    /// <summary>The story page's account: a secret question, birthday and gender instead of an e-mail.</summary>
    public static string CreateStoryAccount(ServiceContext context, CallForm form)
    {
        string name = form["user_name"].ToLowerInvariant(), password = form["user_password"], phoneId = form["user_phone_id"];
        string question = form["user_secret_question"], answer = form["user_secret_answer"], gender = form["user_gender"];
        if (!context.ValidName(name) || !ValidPassword(context, password) || question.Length == 0 || !context.Fits(question)
            || answer.Length == 0 || !context.Fits(answer) || !context.FitsId(phoneId) || gender is not ("" or "female" or "male")
            || !context.Fits(form["user_birthday_day"]) || !context.Fits(form["user_birthday_month"]))
        {
            return Replies.BackupFailed;
        }
        // The answer is normalised before hashing, so a later check matches only if it normalises
        // the typed answer the same way.
        string answerHash = PasswordHash.Make(RecoveryFunctions.Normalised(answer), context.Options.PasswordIterations);
        var backup = Backup.Kept(context, form["user_safe_game"]);
        // Marks the account with story = 1 and leaves the e-mail column alone; the device's os is
        // passed as empty text.
        return Create(context, name, password, phoneId, "", Replies.BackupCreated, connection => ServiceDatabase.Execute(connection,
            "UPDATE accounts SET story = 1, secret_question = $q, secret_answer_hash = $h, birthday_day = $d, birthday_month = $m, gender = $g, save_game = $s, backup_at = $t WHERE user_name = $n",
            ("$q", question), ("$h", answerHash), ("$d", form["user_birthday_day"]), ("$m", form["user_birthday_month"]),
            ("$g", gender), ("$s", backup.Text), ("$t", backup.At), ("$n", name)));
    }

    /// <summary>
    /// This and the next two log-ins differ only in the form fields they read and the word for
    /// success. An unknown name, a wrong password and a malformed field all get the same
    /// WrongLogin.
    /// </summary>
    public static string LoginEndurra(ServiceContext context, CallForm form) =>
        Login(context, form["user_name"], form["user_password"], form["user_phone_id"]) ? Replies.Ok : Replies.WrongLogin;

    public static string NewLogin(ServiceContext context, CallForm form) =>
        Login(context, form["username"], form["password"], form["user_phone_id"]) ? Replies.Ok : Replies.WrongLogin;

    public static string StoryLogIn(ServiceContext context, CallForm form) =>
        Login(context, form["other_user_name"], form["other_user_password"], form["user_phone_id"]) ? Replies.StoryLoginOkay : Replies.WrongLogin;

    public static string UpdatePassword(ServiceContext context, CallForm form)
    {
        string password = form["newPassword"];
        if (!ValidPassword(context, password)) return Replies.Fail;
        using var connection = context.Database.Open();
        // The pattern refuses a device without an account and unwraps the id in one step. Only the
        // password hash changes below, so devices already bound to the account stay bound.
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        ServiceDatabase.Execute(connection, "UPDATE accounts SET password_hash = $h WHERE id = $a",
            ("$h", PasswordHash.Make(password, context.Options.PasswordIterations)), ("$a", account));
        return Replies.Ok;
    }

    public static string UpdateUsername(ServiceContext context, CallForm form)
    {
        string name = form["newUsername"].ToLowerInvariant();
        var options = context.Options;
        // Length and characters are tested first to give the player the exact limits; a name that
        // passes here but fails ValidName gets the vaguer refusal below.
        if (name.Length < options.MinimumNameLength || name.Length > options.MaximumNameLength || !name.All(char.IsAsciiLetterOrDigit))
            return Replies.Fields(Replies.Fail, $"Username must have {options.MinimumNameLength} to {options.MaximumNameLength} letters or digits");
        if (!context.ValidName(name)) return Replies.Fields(Replies.Fail, "Username is not allowed");
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fields(Replies.Fail, "No account on this device");
        try
        {
            // No query looks for the name beforehand: the table's constraint decides, and SQLite's
            // error 19 (constraint violation) becomes the "exists" reply. Two devices asking for
            // one name at the same moment therefore cannot both get it.
            ServiceDatabase.Execute(connection, "UPDATE accounts SET user_name = $n WHERE id = $a", ("$n", name), ("$a", account));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            return Replies.Fields(Replies.Fail, Replies.UsernameExists);
        }
        return Replies.Ok;
    }

    public static string GetUsername(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        return ServiceContext.NameOf(connection, form["user_phone_id"]) ?? "";
    }

    /// <summary>
    /// Keeps the device's row and the account, clearing only the link between them. The reply is
    /// the same when no row matched, so repeating the call does no harm.
    /// </summary>
    public static string SignOut(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        ServiceDatabase.Execute(connection, "UPDATE devices SET account_id = NULL WHERE phone_id = $p", ("$p", form["user_phone_id"]));
        return Replies.SignedOut;
    }

    private static bool ValidPassword(ServiceContext context, string password) => password.Length is > 0 && password.Length <= context.Options.MaximumPasswordLength;

    /// <summary>
    /// Inserts the account, lets the callback fill the rest, then binds the device, all in one
    /// transaction. If the callback or Bind throws, the transaction is disposed uncommitted and no
    /// half-made account remains.
    /// </summary>
    private static string Create(ServiceContext context, string name, string password, string phoneId, string os, string created, Action<SqliteConnection> fill)
    {
        // Hashing is slow by design, so it is done before the transaction opens rather than inside
        // it.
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
            // Leaving here rolls back, so a taken name changes neither the existing account nor
            // the device's binding.
            return Replies.UsernameExists;
        }
        fill(connection);
        long id = (long)ServiceDatabase.Scalar(connection, "SELECT id FROM accounts WHERE user_name = $n", ("$n", name))!;
        // An os text over 16 characters is dropped, not refused: 16 are kept, 17 become empty.
        ServiceContext.Bind(connection, phoneId, id, os.Length <= 16 ? os : "");
        transaction.Commit();
        return created;
    }

    /// <summary>Names are kept in lower case, so a log-in takes the name in any case.</summary>
    private static bool Login(ServiceContext context, string typedName, string password, string phoneId)
    {
        string name = typedName.ToLowerInvariant();
        // Only the lengths are checked, not ValidName, so a name that has since become disallowed
        // can still log in.
        if (name.Length is 0 || name.Length > context.Options.MaximumNameLength || !ValidPassword(context, password) || !context.FitsId(phoneId)) return false;
        using var connection = context.Database.Open();
        using var command = ServiceDatabase.Command(connection, "SELECT id, password_hash FROM accounts WHERE user_name = $n", ("$n", name));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return false;
        long id = reader.GetInt64(0);
        bool right = PasswordHash.Verify(password, reader.GetString(1));
        // Ends the SELECT, so Bind does not write on this connection while a read is still open.
        reader.Close();
        if (right) ServiceContext.Bind(connection, phoneId, id, "");
        return right;
    }
}
