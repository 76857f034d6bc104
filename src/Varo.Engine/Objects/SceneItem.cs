using System.Diagnostics.CodeAnalysis;

namespace Varo.Engine;

/// <summary>Something in a scene that can be destroyed while others still refer to it.</summary>
public abstract class SceneItem
{
    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame in which the delay runs out, whether it is active or not.</summary>
    public void Destroy(float afterSeconds = 0f) => Destruction.Schedule(this, afterSeconds);

    /// <summary>Destroys this inside the call.</summary>
    public abstract void DestroyNow();
}

/// <summary>The one way to ask whether a reference to an object or a component is still good.</summary>
public static class SceneItemExtensions
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };

    /// <summary>The item, or null once it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? item) where T : SceneItem => item.IsAlive() ? item : null;
}
