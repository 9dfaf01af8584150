/*
 * Carries a decrypted copy of the account fields from JSONAccount.getSimplifiedAccount to its
 * caller. Changing a field here leaves the encrypted token as it was, and a field that failed to
 * decrypt arrives as Empty while the others keep their values.
 */
namespace Endurra.Game.Save;

public partial class JSONAccount
{
    /// <summary>The decrypted account fields; each may be "-†-". Not part of the saved text.</summary>
    public class SimplifiedAccount
    {
        public string userName = Empty;
        public string userGender = Empty;
        public string emailConfirmed = Empty;
        public string emailAddress = Empty;

        public SimplifiedAccount()
        {
        }

        public SimplifiedAccount(string userName, string userGender, string emailConfirmed, string emailAddress)
        {
            this.userName = userName;
            this.userGender = userGender;
            this.emailConfirmed = emailConfirmed;
            this.emailAddress = emailAddress;
        }
    }
}
