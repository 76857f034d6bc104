/*
 * Feeds command lines to ServerOption.Apply and reads the outcome from the static OnlineServices.
 */
using Varo.Services.Online;

namespace Varo.Tests.Host;

public sealed class ServerOptionTests
{
    /// <summary>
    /// A malformed port leaves the server empty and reports a problem, while a missing or empty
    /// value leaves it empty without one. Where the option is repeated, the last counts.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--server", "friend.example:7421" }, "friend.example:7421", false)]
    [InlineData(new[] { "--server=[::1]:7421" }, "[::1]:7421", false)]
    [InlineData(new[] { "--server", "friend.example:port" }, "", true)]
    [InlineData(new[] { "--server" }, "", false)]
    [InlineData(new[] { "--server", "friend.example", "--server", "" }, "", false)]
    [InlineData(new[] { "--fast", "--server", "friend.example" }, "friend.example", false)]
    public void The_program_takes_the_server_from_its_command_line_and_starts_whatever_it_is_given(
        string[] args, string server, bool reported) => Fresh.Run(() =>
    {
        ServerOption.Apply(args);

        Assert.Equal(server, OnlineServices.Settings.Server);
        Assert.Equal(reported, OnlineServices.ServerProblem is not null);
    });
}
