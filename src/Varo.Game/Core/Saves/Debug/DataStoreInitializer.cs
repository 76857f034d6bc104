namespace Varo.Core;

/// <summary>Touches the data store at the start of a scene. The manager starts by itself, so no scene needs this.</summary>
public sealed class DataStoreInitializer : Component
{
    protected override void OnFirstFrame() => DataStoreManager.IsInitialized();
}
