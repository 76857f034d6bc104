namespace Varo.Engine.Audio;

/// <summary>The ears of the scene. Of several, the one enabled last hears.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> _enabled = [];

    public static SoundListener? Current => _enabled.Count > 0 ? _enabled[^1] : null;

    protected override void OnEnable() => _enabled.Add(this);

    protected override void OnDisable() => _enabled.Remove(this);
}
