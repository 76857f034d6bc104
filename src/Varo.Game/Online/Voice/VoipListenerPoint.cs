namespace Varo.Online;

/// <summary>Where the local player hears the party's voices from. The one enabled last counts.</summary>
public sealed class VoipListenerPoint : Component
{
    public static event Action<SceneObject>? OnListenerUpdated;

    public static SceneObject? currentListener { get => field.IfAlive(); private set; }

    protected override void OnEnable()
    {
        currentListener = Owner;
        OnListenerUpdated?.Invoke(Owner);
    }
}
