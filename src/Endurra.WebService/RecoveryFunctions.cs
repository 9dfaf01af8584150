using System.Security.Cryptography;

namespace Endurra.WebService;

/// <summary>
/// Password recovery of the story page: the secret question, then answer, birthday and gender. A
/// right answer sets a new random password and shows it once (the stored one is only a hash). Too
/// many wrong answers for one name lock its recovery for a while, so answers cannot be guessed.
/// </summary>
public static class RecoveryFunctions
{
    public static string LoadSecretQuestion(ServiceContext context, CallForm form)
    {
        using var connection = context.Database.Open();
        return ServiceDatabase.Scalar(connection, "SELECT secret_question FROM accounts WHERE user_name = $n", ("$n", form["user_name"].ToLowerInvariant())) as string ?? "";
    }

    public static string RecoverPassword(ServiceContext context, CallForm form)
    {
        string name = form["other_user_name"].ToLowerInvariant();
        if (name.Length is 0 || name.Length > context.Options.MaximumNameLength) return Replies.WrongAnswer;
        using var connection = context.Database.Open();
        long since = context.UnixNow - context.Options.RecoveryWindowMinutes * 60L;
        var tries = (long)ServiceDatabase.Scalar(connection, "SELECT count(*) FROM recovery_tries WHERE user_name = $n AND at > $s", ("$n", name), ("$s", since))!;
        if (tries >= context.Options.RecoveryTries) return Replies.WrongAnswer;

        using var command = ServiceDatabase.Command(connection,
            "SELECT id, secret_answer_hash, birthday_day, birthday_month, gender FROM accounts WHERE user_name = $n", ("$n", name));
        using var reader = command.ExecuteReader();
        bool right = false;
        long id = 0;
        if (reader.Read())
        {
            id = reader.GetInt64(0);
            string gender = reader.GetString(4);
            right = form.Has("user_gender") && gender.Length > 0 && form["user_gender"] == gender
                && form["user_birthday_day"] == reader.GetString(2) && form["user_birthday_month"] == reader.GetString(3)
                && PasswordHash.Verify(Normalised(form["other_secret_answer"]), reader.GetString(1));
        }
        reader.Close();
        if (!right)
        {
            ServiceDatabase.Execute(connection, "DELETE FROM recovery_tries WHERE at <= $s; INSERT INTO recovery_tries (user_name, at) VALUES ($n, $t)",
                ("$s", since), ("$n", name), ("$t", context.UnixNow));
            return Replies.WrongAnswer;
        }
        string password = Convert.ToHexString(RandomNumberGenerator.GetBytes(5)).ToLowerInvariant();
        ServiceDatabase.Execute(connection, "UPDATE accounts SET password_hash = $h WHERE id = $a; DELETE FROM recovery_tries WHERE user_name = $n",
            ("$h", PasswordHash.Make(password, context.Options.PasswordIterations)), ("$a", id), ("$n", name));
        return "Your new password: " + password;
    }

    /// <summary>Answers compare without regard to case or surrounding blanks.</summary>
    public static string Normalised(string answer) => answer.Trim().ToLowerInvariant();
}
