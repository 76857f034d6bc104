/*
 * Checks how a new player's name is derived from the computer account, and how that account is
 * read from password file lines. DefaultName prefers a usable real name, then the login, and
 * otherwise picks a two-word name tied to the account key. The tests build accounts by hand or
 * from text, so the machine they run on has no influence.
 */
namespace Varo.Services.Tests;

public sealed class DefaultNameTests
{
    /// <summary>
    /// "Ada Byron" has this shape too, so the rows that expect a real name spell it out.
    /// </summary>
    private const string PICKED = @"^[A-Z][a-z]+ [A-Z][a-z]+$";

    /// <summary>
    /// A real name is trimmed and wins even for a system account, unless it only repeats the login,
    /// as with root, or is "user". Control characters are dropped from a login, and one with
    /// nothing left counts as empty.
    /// </summary>
    [Theory]
    [InlineData("ada", "", false, "^ada$")]
    [InlineData("ada", "Ada Byron", false, "^Ada Byron$")]
    [InlineData("eb", "  Émile Brun ", false, "^Émile Brun$")]
    [InlineData("tab\there", "", false, "^tabhere$")]
    [InlineData("root", "root", true, PICKED)]
    [InlineData("root", "", true, PICKED)]
    [InlineData("daemon", "Ada Byron", true, "^Ada Byron$")]
    [InlineData("ada", "user", false, "^ada$")]
    [InlineData("", "", false, PICKED)]
    [InlineData("   ", "", false, PICKED)]
    [InlineData("\u0007\u0008", "", false, PICKED)]
    public void A_new_player_is_named_after_the_person_at_the_computer_or_given_a_flyer_s_name(
        string login, string realName, bool system, string expected)
    {
        var settings = new ServiceSettings { AccountKey = Credentials.NewKey() };

        string name = settings.DefaultName(new ComputerAccount(login, realName, system));

        Assert.Matches(expected, name);
    }

    [Fact]
    public void A_picked_name_stays_with_the_account_key()
    {
        var settings = new ServiceSettings { AccountKey = Credentials.NewKey() };
        var root = new ComputerAccount("root", "root", IsSystem: true);

        // Two separate calls must agree, so the pick can't be random from call to call.
        Assert.Equal(settings.DefaultName(root), settings.DefaultName(root));
        Assert.DoesNotMatch(@"\d", settings.DefaultName(root));
    }

    /// <summary>
    /// The real name is the fifth field up to its first comma, so "Ada Byron,,," gives "Ada Byron".
    /// A login without a line of its own gives no name and no system account.
    /// </summary>
    [Theory]
    [InlineData("root", "root:x:0:0:root:/root:/bin/bash", true, "root")]
    [InlineData("ada", "ada:x:1000:1000:Ada Byron,,,:/home/ada:/bin/bash", false, "Ada Byron")]
    [InlineData("runner", "runner:x:1001:1001::/home/runner:/bin/bash", true, "")]
    [InlineData("ghost", "ada:x:1000:1000:Ada Byron,,,:/home/ada:/bin/bash", false, "")]
    public void The_password_file_tells_the_real_name_and_whether_the_account_is_the_system_s(
        string login, string line, bool system, string realName)
    {
        ComputerAccount account = ComputerAccount.FromPasswordLines(login, ["daemon:x:1:1:daemon:/usr/sbin:/usr/sbin/nologin", line]);

        Assert.Equal((system, realName), (account.IsSystem, account.RealName));
    }

    [Fact]
    public void A_long_account_name_is_cut_to_what_others_can_be_shown()
    {
        string name = new ServiceSettings().DefaultName(new ComputerAccount(new string('a', Limits.NAME_LENGTH + 5), "", false));

        Assert.Equal(Limits.NAME_LENGTH, name.Length);
    }
}
