using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Endurra.WebService;

/// <summary>
/// A new e-mail address is kept unconfirmed and a one-time link is mailed to it (a file in the
/// outbox folder); opening the link confirms it. Only a hash of the link's token is stored.
/// </summary>
public static class EmailConfirmation
{
    public const string Path = "/api/endurraVPS/confirmEmail";
    public const string Confirmed = "Your e-mail address is confirmed. You can close this page.";
    public const string NotValid = "This link is not valid (any more).";

    public static string ChangeEmail(ServiceContext context, CallForm form)
    {
        string email = form["user_email"].Trim();
        // The address goes into a mail header: no blanks or line breaks that could add headers of their own.
        if (email.Length < 6 || !context.Fits(email) || !email.Contains('@', StringComparison.Ordinal)
            || email.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return Replies.Fail;
        }
        using var connection = context.Database.Open();
        if (ServiceContext.AccountOf(connection, form["user_phone_id"]) is not long account) return Replies.Fail;
        string token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
        ServiceDatabase.Execute(connection, "UPDATE accounts SET email = $e, email_confirmed = 0, email_token_hash = $h WHERE id = $a",
            ("$e", email), ("$h", Hash(token)), ("$a", account));
        Mail(context, email, context.PublicUrl + Path + "?token=" + token);
        return Replies.Ok;
    }

    /// <summary>The link's page: the token confirms the address it was mailed to, once.</summary>
    public static bool Confirm(ServiceContext context, string token)
    {
        if (token.Length is 0 or > 128) return false;
        using var connection = context.Database.Open();
        return ServiceDatabase.Execute(connection,
            "UPDATE accounts SET email_confirmed = 1, email_token_hash = '' WHERE email_token_hash = $h", ("$h", Hash(token))) > 0;
    }

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>The file name is ours alone (time and a random part), never taken from the address.</summary>
    private static void Mail(ServiceContext context, string to, string link)
    {
        string folder = context.Options.Outbox;
        Directory.CreateDirectory(folder);
        string name = context.UnixNow.ToString(CultureInfo.InvariantCulture) + "-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant() + ".eml";
        string mail = "To: " + to + "\r\n"
            + "Subject: Confirm your e-mail address\r\n"
            + "Date: " + context.Now.ToString("r", CultureInfo.InvariantCulture) + "\r\n"
            + "Content-Type: text/plain; charset=utf-8\r\n\r\n"
            + "Open this link to confirm your e-mail address and unlock the free chat:\r\n"
            + link + "\r\n";
        File.WriteAllText(System.IO.Path.Combine(folder, name), mail);
    }
}
