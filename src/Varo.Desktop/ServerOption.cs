namespace Varo.Desktop;

/// <summary>The game's one option, --server HOST[:PORT], which joins a server without editing any file.</summary>
internal static class ServerOption
{
    public const string NAME = "--server";

    private const string USAGE = "Varo takes one option: --server HOST[:PORT], such as --server friend.example:7420.";

    /// <summary>Anything it cannot use is said on the terminal and in the game, which starts all the same.</summary>
    public static void Apply(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            string? address = args[i] switch
            {
                NAME when i + 1 < args.Length => args[++i],
                var arg when arg.StartsWith(NAME + "=", StringComparison.Ordinal) => arg[(NAME.Length + 1)..],
                _ => null,
            };
            if (address is null)
            {
                Console.Error.WriteLine($"{USAGE} Ignored: {args[i]}");
                continue;
            }

            OnlineServices.ChooseServer(address);
            if (OnlineServices.ServerProblem is { } problem)
            {
                Console.Error.WriteLine(problem);
            }
        }
    }
}
