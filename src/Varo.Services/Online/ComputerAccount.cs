namespace Varo.Services.Online;

/// <summary>Who is signed in to this computer, as far as it tells: login, real name and whether it is a system account.</summary>
internal sealed record ComputerAccount(string Login, string RealName, bool IsSystem)
{
    /// <summary>Accounts below this number are the system's own on Linux and macOS.</summary>
    private const int FIRST_PERSONAL_ID = 1000;

    private const string PASSWORD_FILE = "/etc/passwd";

    /// <summary>The password file lists a few hundred accounts at most. A larger one is not read.</summary>
    private const long MAX_PASSWORD_BYTES = 1L << 20;

    /// <summary>Logins that build machines, containers and fresh installs give, which no player would call a name.</summary>
    private static readonly HashSet<string> SharedLogins = new(StringComparer.OrdinalIgnoreCase)
    {
        "root", "admin", "administrator", "system", "user", "guest", "nobody", "runner", "build", "builder", "ci",
        "jenkins", "docker", "vagrant", "ubuntu", "debian", "pi", "default", "defaultuser0",
    };

    /// <summary>The account this process runs under.</summary>
    public static ComputerAccount Current()
    {
        string login = Environment.UserName;
        if (OperatingSystem.IsWindows())
        {
            return new ComputerAccount(login, "", SharedLogins.Contains(login));
        }

        try
        {
            return FromPasswordLines(login, WholeFile.ReadText(PASSWORD_FILE, MAX_PASSWORD_BYTES).Split('\n'));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new ComputerAccount(login, "", SharedLogins.Contains(login));
        }
    }

    /// <summary>Reads the login's line, "login:x:uid:gid:Real Name,room,phone:home:shell", of a password file.</summary>
    internal static ComputerAccount FromPasswordLines(string login, IEnumerable<string> lines)
    {
        string[]? fields = lines.Select(line => line.Split(':')).FirstOrDefault(line => line.Length >= 5 && line[0] == login);
        bool systemId = fields is not null && int.TryParse(fields[2], out int id) && id < FIRST_PERSONAL_ID;
        string realName = fields?[4].Split(',')[0] ?? "";
        return new ComputerAccount(login, realName, systemId || SharedLogins.Contains(login));
    }

    /// <summary>
    /// The name a player would give: the real name where one is set, else a personal login. A system account's login, or a
    /// real name that only repeats it, names no one, so it is empty then.
    /// </summary>
    public string PlayerName()
    {
        bool realNameIsLogin = string.Equals(RealName.Trim(), Login.Trim(), StringComparison.OrdinalIgnoreCase);
        if (RealName.Trim().Length > 0 && !(IsSystem && realNameIsLogin) && !SharedLogins.Contains(RealName.Trim()))
        {
            return RealName;
        }

        return IsSystem ? "" : Login;
    }
}
