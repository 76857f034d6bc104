using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varo.Services.Online;

/// <summary>What services.json in the data folder holds: who the player is and where the server stands.</summary>
public sealed partial class ServiceSettings
{
    public const string FILE_NAME = "services.json";

    private const string DEFAULT_APPLICATION = "5d1f0a7e-93c4-4b62-8e0d-7a2c6f41b9d3";

    /// <summary>The file holds a name, a key and a few addresses, well under a kilobyte. A larger one is not read.</summary>
    private const long MAX_FILE_BYTES = 1L << 20;

    /// <summary>A name picked for a player whose computer gives none: a manner and a bird.</summary>
    private static readonly string[] Manners =
    [
        "Swift", "Bold", "Calm", "Keen", "Brave", "Quiet", "Lucky", "Sunny",
        "Steady", "Nimble", "Clever", "Gentle", "Wild", "Merry", "Bright", "Daring",
    ];

    private static readonly string[] Birds =
    [
        "Kestrel", "Osprey", "Falcon", "Harrier", "Merlin", "Petrel", "Condor", "Kite",
        "Tern", "Swallow", "Martin", "Lark", "Heron", "Eagle", "Gannet", "Plover",
    ];

    /// <summary>The name that other players see.</summary>
    public string Name { get; set; } = "";

    /// <summary>Proves the account. Whoever has it is this player to every server.</summary>
    public string AccountKey { get; set; } = "";

    /// <summary>"host" or "host:port". When empty, the server runs inside the game.</summary>
    public string Server { get; set; } = "";

    /// <summary>Regions whose rooms are relayed at an address of their own.</summary>
    public Dictionary<CloudRegion, string> Regions { get; set; } = [];

    /// <summary>Only games with the same id meet.</summary>
    public string ApplicationId { get; set; } = DEFAULT_APPLICATION;

    /// <summary>Why the file could not be used in this run, if it could not. It is never written.</summary>
    [JsonIgnore]
    public string? Problem { get; private set; }

    /// <summary>Reads the file, and writes it back if it lacked an identity. A damaged file is left for the player to mend.</summary>
    public static ServiceSettings Load(string folder)
    {
        string path = Path.Combine(folder, FILE_NAME);
        var settings = new ServiceSettings();
        try
        {
            if (File.Exists(path))
            {
                string text = WholeFile.ReadText(path, MAX_FILE_BYTES);
                settings = JsonSerializer.Deserialize(text, Json.Default.ServiceSettings) ?? settings;
            }

            if (settings.CompleteIdentity())
            {
                settings.Save(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Services - {FILE_NAME} is unusable, so this run has a passing account: {error.Message}");
            settings.CompleteIdentity();
            settings.Problem = error.Message;
        }

        return settings;
    }

    public void Save(string folder)
    {
        string path = Path.Combine(folder, FILE_NAME);
        WholeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this, Json.Default.ServiceSettings));
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    internal Credentials ToCredentials() => new(Limits.PROTOCOL_VERSION, ApplicationId, AccountKey, Credentials.TidyName(Name));

    private bool CompleteIdentity()
    {
        bool lacksKey = AccountKey.Length == 0;
        bool lacksName = Credentials.TidyName(Name).Length == 0;
        AccountKey = lacksKey ? Credentials.NewKey() : AccountKey;
        Name = lacksName ? DefaultName(ComputerAccount.Current()) : Name;
        return lacksKey || lacksName;
    }

    /// <summary>
    /// The computer account's real name or personal login, tidied, reads as the player's own. Without one, a flyer's name
    /// is picked by the account key, which stays the same for every later start.
    /// </summary>
    internal string DefaultName(ComputerAccount account) =>
        Credentials.TidyName(account.PlayerName()) is { Length: > 0 } own ? own : PickedName();

    private string PickedName()
    {
        ulong id = ToCredentials().AccountId();
        string manner = Manners[(int)(id % (ulong)Manners.Length)];
        string bird = Birds[(int)(id / (ulong)Manners.Length % (ulong)Birds.Length)];
        return $"{manner} {bird}";
    }

    [JsonSourceGenerationOptions(
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        WriteIndented = true,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(ServiceSettings))]
    private sealed partial class Json : JsonSerializerContext;
}
