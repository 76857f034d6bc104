namespace Varo.Server.Storage;

/// <summary>Every account that has signed in, with its achievements. Keys are kept only as hashes.</summary>
internal sealed class Accounts(Database database)
{
    private const int MAX_ACHIEVEMENTS = 256;

    /// <summary>Takes over the name that a known account brings if its key is right, and enrols an unknown one if it may.</summary>
    /// <returns>Why the account may not sign in, if anything.</returns>
    public DisconnectCause? Prove(Credentials credentials, Func<bool> mayEnrol)
    {
        ulong id = credentials.AccountId();
        byte[] hash = credentials.HashKey();
        byte[][] stored = database.Select(row => (byte[])row[0], "SELECT key_hash FROM accounts WHERE id = $1", id);
        if (stored is [var known] && !CryptographicOperations.FixedTimeEquals(known, hash))
        {
            return DisconnectCause.AccountNotAccepted;
        }

        if (stored is [] && !mayEnrol())
        {
            return DisconnectCause.TooManyNewAccounts;
        }

        database.Execute("INSERT OR REPLACE INTO accounts VALUES ($1, $2, $3)", id, hash, Credentials.TidyName(credentials.Name));
        return null;
    }

    public Answer Fetch(ulong id) =>
        database.Select(row => row.GetString(0), "SELECT name FROM accounts WHERE id = $1", id) is [var name]
            ? new Account(id, name, IsOnline: false)
            : new Failure(Failure.NOT_FOUND, "There is no such player");

    public Answer Unlock(ulong account, string name)
    {
        long others = database.Count("SELECT count(*) FROM achievements WHERE account = $1 AND name != $2", account, name);
        if (name.Length == 0 || others >= MAX_ACHIEVEMENTS)
        {
            return new Failure(Failure.INVALID, "There is no such achievement");
        }

        return new Unlocked(IsNew: database.Execute("INSERT OR IGNORE INTO achievements VALUES ($1, $2)", account, name) > 0);
    }
}
