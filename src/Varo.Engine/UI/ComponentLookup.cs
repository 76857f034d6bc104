namespace Varo.Engine.UI;

/// <summary>Finds the components that have a say in layout and drawing.</summary>
internal static class ComponentLookup
{
    public static T? GetEnabled<T>(this SceneObject node) where T : Component =>
        node.Get<T>() is { Enabled: true } found ? found : null;
}
