using System.Text.Json;
using System.Text.Json.Nodes;

namespace Varo.Engine;

/// <summary>A small store of texts and numbers by key, kept in the data folder apart from the player's record.</summary>
public static class Preferences
{
    /// <summary>The store holds a few dozen numbers; a file far larger is not the game's and would stall the start.</summary>
    private const long MAX_FILE_BYTES = 1 << 20;

    private static JsonObject Values => field ??= Read();

    private static string FilePath => Path.Combine(App.DataFolder, "preferences.json");

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void Set(string key, int value) => Values[key] = value;

    public static void Set(string key, float value) => Values[key] = value;

    public static void Set(string key, string value) => Values[key] = value;

    public static void Remove(string key) => Values.Remove(key);

    /// <summary>Writes the store to disk; false, with a warning in the log, when that fails.</summary>
    public static bool Save()
    {
        try
        {
            WholeFile.Write(FilePath, Encoding.UTF8.GetBytes(Values.ToJsonString()));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences - Could not be saved: {exception.Message}");
            return false;
        }
    }

    private static T Get<T>(string key, T fallback) =>
        Values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private static JsonObject Read()
    {
        App.Quitting += () => Save();
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            string? text = File.Exists(FilePath) ? WholeFile.ReadText(FilePath, MAX_FILE_BYTES) : null;
            return text is not null && JsonNode.Parse(text, null, strict) is JsonObject read ? read : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Preferences - Could not be read, starting empty: {exception.Message}");
            return [];
        }
    }
}
