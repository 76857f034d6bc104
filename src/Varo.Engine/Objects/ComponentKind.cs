/*
 * Finds by reflection the order value of a component type and which of three repeated callbacks it
 * overrides, then caches the answer by type.
 */
namespace Varo.Engine;

[Flags]
internal enum Callback
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    FirstFrame = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    AppPause = 1 << 8,
    AppFocus = 1 << 9,
    AppQuit = 1 << 10,
}

/// <summary>What the frame loop knows of a component type: its place in the order and the repeated callbacks it has.</summary>
internal sealed record ComponentKind(int Order, Callback Repeated)
{
    private const int ENGINE_ORDER = -10_000;

    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = [];

    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, Inspect);

    private static ComponentKind Inspect(Type type)
    {
        // An explicit attribute wins; without one, types from the engine's assembly get -10000 and
        // others get 0.
        int order = type.GetCustomAttribute<CallOrderAttribute>()?.Order
            ?? (type.Assembly == typeof(Component).Assembly ? ENGINE_ORDER : 0);
        return new ComponentKind(order, IfOverridden(Callback.PhysicsStep) | IfOverridden(Callback.Frame)
            | IfOverridden(Callback.LateFrame));

        Callback IfOverridden(Callback callback)
        {
            // The enum name forms the method name, so Frame looks up OnFrame and renaming one side
            // alone breaks the match. If Component itself still declares the method found, nothing
            // overrode it.
            MethodInfo? method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            return method?.DeclaringType == typeof(Component) ? Callback.None : callback;
        }
    }
}
