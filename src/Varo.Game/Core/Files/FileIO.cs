namespace Quor.Utilities;

/// <summary>Turns values into JSON and back, scrambled ("secure") or not, and keeps whole files in the save folder.</summary>
public static class FileIO
{
    private const string FAILED = "FileIO - Deserialize Exception: ";
    private const string FAILED_BEFORE_RETRY = "FileIO - Deserialize Exception : Attempting Insecure Deserialization : ";
    private const string CORRUPTED = "FileIO - Deserialize Exception : Data Is Corrupted : ";

    /// <summary>
    /// The most that a file of the save folder may hold. The largest is the player's record, 18.6 MB with a ghost on
    /// every course; this leaves room for three times that, and refuses in a moment what would stall the start for seconds.
    /// </summary>
    public const long MAX_FILE_BYTES = 64L << 20;

    private static ISerialize? _serializerInterface;
    private static IFile? _fileInterface;

    public static ISerialize SerializerInterface => _serializerInterface ??= new JsonCodecWrapper();

    public static IFile FileInterface => _fileInterface ??= new SystemIoWrapper();

    public static string SerializeToString(object? value, bool secure)
    {
        string text = SerializerInterface.SerializeToString(value);
        return secure ? Obfuscator.Obfuscate(text) : text;
    }

    public static byte[] SerializeToBytes(object? value, bool secure)
    {
        byte[] bytes = SerializerInterface.SerializeToBytes(value);
        return secure ? Obfuscator.ShiftInPlace(bytes, toObfuscate: true) : bytes;
    }

    public static List<string> SerializeListToString<T>(IEnumerable<T> values) =>
        [.. values.Select(value => SerializeToString(value, false))];

    public static List<byte[]> SerializeListToBytes<T>(IEnumerable<T> values) =>
        [.. values.Select(value => SerializeToBytes(value, false))];

    /// <summary>Never throws: tries both scrambling choices, then mends decimal commas, then gives the default.</summary>
    public static T? Deserialize<T>(byte[] bytes, bool isSecure)
    {
        Result<T> result = ReadEitherWay(secure => Read<T>(bytes, secure), isSecure, FAILED);
        return result.isSuccessful
            ? result.payload
            : Deserialize<T>(RepairDecimalCommas(JsonCodecWrapper.BytesToString(Obfuscator.DeObfuscate(bytes))), false);
    }

    /// <summary>Never throws: tries both scrambling choices, then gives the default.</summary>
    public static T? Deserialize<T>(string text, bool isSecure) =>
        ReadEitherWay(secure => Read<T>(text, secure), isSecure, FAILED).payload;

    public static Result<T> DeserializeWithResult<T>(byte[] bytes, bool isSecure) =>
        ReadEitherWay(secure => Read<T>(bytes, secure), isSecure, FAILED_BEFORE_RETRY);

    public static List<T?> DeserializeList<T>(IEnumerable<byte[]> values) =>
        [.. values.Select(bytes => Deserialize<T>(bytes, false))];

    public static List<T?> DeserializeList<T>(IEnumerable<string> values) =>
        [.. values.Select(text => Deserialize<T>(text, false))];

    public static void WriteToDisk(string text, string fileName, string customPath = "") =>
        FileInterface.WriteToDisk(text, fileName, customPath);

    public static void WriteToDisk(byte[] bytes, string fileName, string customPath = "") =>
        FileInterface.WriteToDisk(bytes, fileName, customPath);

    public static T? ReadFromDisk<T>(string fileName, string customPath = "", long maxBytes = MAX_FILE_BYTES) =>
        FileInterface.ReadFromDisk<T>(fileName, customPath, maxBytes);

    public static byte[] ReadBytesFromDisk(string fileName, string customPath = "", long maxBytes = MAX_FILE_BYTES) =>
        FileInterface.ReadBytesFromDisk(fileName, customPath, maxBytes);

    public static string GetSaveLocationPrefix() => FileInterface.GetSaveLocationPrefix();

    public static bool FileExists(string fileName, string customPath = "") => FileInterface.CheckFileExists(fileName, customPath);

    public static void MoveFile(string fileName, string newName, string customPath = "") =>
        FileInterface.MoveFile(fileName, newName, customPath);

    public static void DeleteFile(string fileName, string customPath = "") => FileInterface.DeleteFile(fileName, customPath);

    /// <summary>Whether an exception is a file operation going wrong, as opposed to a fault in the program.</summary>
    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static T? Read<T>(byte[] bytes, bool secure) =>
        SerializerInterface.Deserialize<T>(secure ? Obfuscator.DeObfuscate(bytes) : bytes);

    private static T? Read<T>(string text, bool secure) =>
        SerializerInterface.Deserialize<T>(secure ? Obfuscator.DeObfuscate(text) : text);

    private static Result<T> ReadEitherWay<T>(Func<bool, T?> read, bool isSecure, string firstWarning)
    {
        Result<T> first = Attempt(isSecure, firstWarning);
        return first.isSuccessful ? first : Attempt(!isSecure, CORRUPTED);

        Result<T> Attempt(bool secure, string warning)
        {
            try
            {
                return new Result<T> { isSuccessful = true, payload = read(secure) };
            }
            catch (Exception failure)
            {
                Log.Warning(warning + failure.Message);
                return Result<T>.Failure(failure.Message, (int)DataConstants.ErrorCode.FILE_CORRUPTED);
            }
        }
    }

    /// <summary>
    /// Mends numbers written as "1,5". Between two colons such a member shows two commas: its own and the one before the
    /// next member's name. Numbers inside arrays cannot be told from separators and stay as they are.
    /// </summary>
    private static string RepairDecimalCommas(string text) =>
        string.Join(':', text.Split(':').Select(piece =>
            piece.AsSpan().ContainsAny('[', ']') || piece.AsSpan().Count(',') != 2
                ? piece
                : string.Join('.', piece.Split(',', 2))));
}
