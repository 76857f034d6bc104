using System.Diagnostics.CodeAnalysis;

namespace Quor.DataStore.Core.Local;

/// <summary>The record's typed settings. Each reader brings its own default; each setter marks the record changed.</summary>
public sealed class UserPrefs
{
    private Dictionary<string, int> _intPrefs = [];
    private Dictionary<string, float> _floatPrefs = [];
    private Dictionary<string, string> _stringPrefs = [];
    private Dictionary<string, byte[]> _bytePrefs = [];

    public UserPrefs()
    {
    }

    public UserPrefs(bool init) => Log.Info($"Init UserPrefs: {init}");

    public int GetInt(string key, int defaultValue = 0) => _intPrefs.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _floatPrefs.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _stringPrefs.GetValueOrDefault(key) ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public byte[]? GetBytes(string key, byte[]? defaultValue = null) => _bytePrefs.GetValueOrDefault(key) ?? defaultValue;

    public void SetInt(string key, int value) => Set(_intPrefs, key, value);

    public void SetFloat(string key, float value) => Set(_floatPrefs, key, value);

    public void SetString(string key, string value) => Set(_stringPrefs, key, value);

    public void SetBytes(string key, byte[] value) => Set(_bytePrefs, key, value);

    /// <summary>Whether <see cref="Merge"/> would adopt none of the other's byte values under keys that start with the prefix.</summary>
    public bool CoversBytes(UserPrefs altPrefs, string keyPrefix) =>
        altPrefs._bytePrefs.Keys.Where(key => key.StartsWith(keyPrefix, StringComparison.Ordinal)).All(ContainsKey);

    /// <summary>Whether the key holds a value of any type.</summary>
    public bool ContainsKey(string key) =>
        _intPrefs.ContainsKey(key) || _floatPrefs.ContainsKey(key) || _stringPrefs.ContainsKey(key) || _bytePrefs.ContainsKey(key);

    /// <summary>Removes the key's values of every type, without marking the record changed.</summary>
    public void DeleteKey(string key)
    {
        _intPrefs.Remove(key);
        _floatPrefs.Remove(key);
        _stringPrefs.Remove(key);
        _bytePrefs.Remove(key);
    }

    /// <summary>Creates the maps that a stored record holds as null.</summary>
    public void Validate()
    {
        _intPrefs ??= [];
        _floatPrefs ??= [];
        _stringPrefs ??= [];
        _bytePrefs ??= [];
    }

    /// <summary>Adopts the other's settings for keys that have no value of any type here.</summary>
    public void Merge(UserPrefs altPrefs)
    {
        Adopt(_intPrefs, altPrefs._intPrefs);
        Adopt(_floatPrefs, altPrefs._floatPrefs);
        Adopt(_stringPrefs, altPrefs._stringPrefs);
        Adopt(_bytePrefs, altPrefs._bytePrefs);
    }

    private static void Set<T>(Dictionary<string, T> map, string key, T value)
    {
        map[key] = value;
        UserAssistant.User?.NewChanges();
    }

    private void Adopt<T>(Dictionary<string, T> map, Dictionary<string, T> other)
    {
        foreach ((string key, T value) in other.Where(entry => !ContainsKey(entry.Key)))
        {
            map.Add(key, value);
        }
    }
}
