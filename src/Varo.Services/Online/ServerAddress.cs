using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Varo.Services.Online;

/// <summary>Reads an address given as HOST[:PORT], where an IPv6 host goes in brackets, as [::1]:7420.</summary>
public static class ServerAddress
{
    private const int MAX_HOST_LENGTH = 253;
    private const int MAX_LABEL_LENGTH = 63;
    private const int MAX_PORT = 65535;

    /// <summary>
    /// The address as settings keep it, or null with the reason in words. An empty one stands for the server inside the
    /// game.
    /// </summary>
    public static string? Read(string text, out string? problem)
    {
        string address = text.Trim();
        (string host, string? port) = Split(address);
        problem = host switch
        {
            _ when address.Length == 0 => null,
            _ when address.Contains("://", StringComparison.Ordinal) => "give it without a scheme such as udp://",
            _ when address.StartsWith('[') && !address.Contains(']') => "the ] after the IPv6 address is missing",
            _ when address.StartsWith('[') && !address.EndsWith(']') && !address.Contains("]:", StringComparison.Ordinal) =>
                "only :PORT may follow the ]",
            "" => "it names no host",
            _ when host.Contains(':') && !address.StartsWith('[') => "an IPv6 address goes in brackets, as [::1]:7420",
            _ when address.StartsWith('[') && !IsIPv6(host) => $"{host} is not an IPv6 address",
            _ when !address.StartsWith('[') && !IsHostName(host) => $"{host} is not a host name or an IPv4 address",
            _ when port is not null && !IsPort(port) => $"the port must be a number from 1 to {MAX_PORT}",
            _ => null,
        };
        return problem is null ? address : null;
    }

    /// <summary>The host, without brackets, and the port when one is given.</summary>
    private static (string host, string? port) Split(string address)
    {
        if (address.StartsWith('['))
        {
            int end = address.IndexOf(']');
            return end < 0 ? (address[1..], null)
                : address[(end + 1)..] is var rest && rest.Length == 0 ? (address[1..end], null)
                : rest.StartsWith(':') ? (address[1..end], rest[1..])
                : (address[1..end], rest);
        }

        int colon = address.IndexOf(':');
        return colon < 0 || address.IndexOf(':', colon + 1) >= 0 ? (address, null) : (address[..colon], address[(colon + 1)..]);
    }

    private static bool IsIPv6(string host) =>
        IPAddress.TryParse(host, out IPAddress? ip) && ip.AddressFamily == AddressFamily.InterNetworkV6;

    /// <summary>A name of letters, digits and hyphens between dots, which also covers an IPv4 address.</summary>
    private static bool IsHostName(string host) =>
        host.Length <= MAX_HOST_LENGTH
        && host.TrimEnd('.').Split('.').All(label =>
            label.Length is > 0 and <= MAX_LABEL_LENGTH
            && !label.StartsWith('-') && !label.EndsWith('-')
            && label.All(c => char.IsLetterOrDigit(c) || c == '-'));

    private static bool IsPort(string port) =>
        port.Length > 0 && port.All(char.IsAsciiDigit)
        && int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number is > 0 and <= MAX_PORT;
}
