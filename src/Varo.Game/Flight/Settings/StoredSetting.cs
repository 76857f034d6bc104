/*
 * Keeps one numeric preference in memory. The first read after login takes it from the store,
 * later reads use the cached number, and Set writes the store before the cache. The two sealed
 * types supply only the typed store calls.
 */
namespace Varo.Flight;

/// <summary>A number in the player's record, read once and written through. Before login it has its default.</summary>
internal abstract class StoredSetting<T>(T defaultValue) where T : struct, INumber<T>
{
    /// <summary>
    /// A negative number means not yet read, so only values of zero or more stay cached; a stored
    /// -3 would be read again at each get.
    /// </summary>
    private T _cached = -T.One;

    public T Value
    {
        get
        {
            if (_cached >= T.Zero)
            {
                return _cached;
            }

            // The default given before login is not cached, so a get after login still reads the
            // store.
            return UserAssistant.User is null ? defaultValue : _cached = Read(defaultValue);
        }
    }

    public void Set(T value, Action<T>? announce = null)
    {
        Write(value);
        _cached = value;
        announce?.Invoke(value);
    }

    protected abstract T Read(T fallback);

    protected abstract void Write(T value);
}

internal sealed class StoredInt(string key, int defaultValue) : StoredSetting<int>(defaultValue)
{
    public void Set(bool on, Action<bool>? announce = null)
    {
        Set(on ? 1 : 0);
        announce?.Invoke(on);
    }

    protected override int Read(int fallback) => UserAssistant.Prefs.GetInt(key, fallback);

    protected override void Write(int value) => UserAssistant.Prefs.SetInt(key, value);
}

internal sealed class StoredFloat(string key, float defaultValue) : StoredSetting<float>(defaultValue)
{
    protected override float Read(float fallback) => UserAssistant.Prefs.GetFloat(key, fallback);

    protected override void Write(float value) => UserAssistant.Prefs.SetFloat(key, value);
}
