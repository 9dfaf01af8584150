namespace Endurra.Game.Save;

// The account token of the record in memory.
public partial class SaveGameManager
{
    /// <summary>Stores a new token for the logged-in account and saves.</summary>
    public void createToken(string username, string gender, string emailConfirmed, string email)
    {
        getJSON().jsonAccount.createToken(username, gender, emailConfirmed, email);
        Save("");
    }

    public JSONAccount.SimplifiedAccount getSimplifiedAccount() => getJSON().jsonAccount.getSimplifiedAccount();

    public bool isTokenValid() => getJSON().jsonAccount.isTokenValid();
}
