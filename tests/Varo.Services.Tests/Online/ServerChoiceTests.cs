/*
 * Checks how a typed server address is read, and that choosing a server saves it only if the
 * address is good. ServerAddress.Read returns the address, or null with the problem in words.
 * OnlineServices.ChooseServer puts the outcome in the settings file and in ServerProblem, so that
 * test runs inside Fresh.Run.
 */
namespace Varo.Services.Tests;

public sealed class ServerChoiceTests
{
    /// <summary>
    /// Surrounding spaces are trimmed, the port may be left out and an empty text is valid. A port
    /// must lie from 1 to 65535, and an IPv6 address needs brackets, as its colons could otherwise
    /// be taken for the start of a port.
    /// </summary>
    [Theory]
    [InlineData("friend.example", "friend.example", null)]
    [InlineData(" friend.example:7420 ", "friend.example:7420", null)]
    [InlineData("192.168.1.20:9000", "192.168.1.20:9000", null)]
    [InlineData("[::1]", "[::1]", null)]
    [InlineData("[fe80::1%2]:7420", "[fe80::1%2]:7420", null)]
    [InlineData("bücher.example", "bücher.example", null)]
    [InlineData("", "", null)]
    [InlineData("::1", null, "in brackets")]
    [InlineData("[::1:7420", null, "] after the IPv6 address is missing")]
    [InlineData("[friend.example]:7420", null, "is not an IPv6 address")]
    [InlineData("[::1]7420", null, "only :PORT may follow")]
    [InlineData("friend.example:", null, "port must be a number")]
    [InlineData("friend.example:0", null, "port must be a number")]
    [InlineData("friend.example:65536", null, "port must be a number")]
    [InlineData("friend.example:-1", null, "port must be a number")]
    [InlineData("friend.example:port", null, "port must be a number")]
    [InlineData(":7420", null, "names no host")]
    [InlineData("friend..example", null, "is not a host name")]
    [InlineData("-friend.example", null, "is not a host name")]
    [InlineData("friend_example", null, "is not a host name")]
    [InlineData("udp://friend.example", null, "without a scheme")]
    [InlineData("friend example", null, "is not a host name")]
    public void An_address_is_read_as_host_and_port_or_refused_in_words(string text, string? expected, string? reason)
    {
        string? address = ServerAddress.Read(text, out string? problem);

        Assert.Equal(expected, address);
        // A good address must leave no problem at all. For a bad one only part of the message is
        // compared, and a missing message fails.
        Assert.True(reason is null ? problem is null : problem?.Contains(reason) == true, problem);
    }

    [Fact]
    public void A_chosen_server_is_kept_for_the_next_start_and_a_bad_one_changes_nothing() => Fresh.Run(() =>
    {
        string path = Path.Combine(App.DataFolder, ServiceSettings.FILE_NAME);
        OnlineServices.ChooseServer("friend.example:7421");
        Assert.Null(OnlineServices.ServerProblem);
        // Taken after the good choice, to show below that the bad one left the file's text exactly
        // as it was.
        string kept = File.ReadAllText(path);

        // The port is above 65535, so the whole address is refused.
        OnlineServices.ChooseServer("friend.example:70000");

        Assert.Equal("friend.example:7421", ServiceSettings.Load(App.DataFolder).Server);
        Assert.Equal(kept, File.ReadAllText(path));
        Assert.Equal("friend.example:7421", OnlineServices.Settings.Server);
        // The message also has to say which server remains in use.
        Assert.Contains("the server at friend.example:7421, as before", OnlineServices.ServerProblem);
    });
}
