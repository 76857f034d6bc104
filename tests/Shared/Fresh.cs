using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Varo.Testing;

/// <summary>
/// Runs a test in a newly loaded copy of the engine and the game, with an empty data folder. Any logged error fails it.
/// The body may use the test's parameters and locals, which are copied in; nothing comes back but a failure.
/// </summary>
public static class Fresh
{
    private const BindingFlags ANY_INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <param name="body">The test.</param>
    /// <param name="dataFolder">A folder to share between runs, as between two starts of the game.</param>
    public static void Run(Action body, string? dataFolder = null)
    {
        using var temporary = new TemporaryFolder();
        var copy = new LoadedCopy();
        var host = (MethodInfo)copy.Twin(((Action<Action, string>)Host).Method);
        object?[] arguments = [copy.Carry(body), dataFolder ?? temporary.Path];
        host.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static void Host(Action body, string dataFolder)
    {
        App.DataFolder = dataFolder;
        Logged.Listen();
        try
        {
            body();
        }
        catch (Exception failure) when (Logged.Errors.Count > 0)
        {
            throw new InvalidOperationException($"{failure.Message}\nLogged before that: {Logged.Errors[0]}", failure);
        }

        Assert.True(Logged.Errors.Count == 0, string.Join('\n', Logged.Errors.Take(3).Prepend("Errors were logged:")));
    }

    private sealed class LoadedCopy : AssemblyLoadContext
    {
        public MethodBase Twin(MethodInfo method) =>
            Twin(method.DeclaringType!).Assembly.ManifestModule.ResolveMethod(method.MetadataToken)!;

        /// <summary>Rebuilds a value out of this copy's types.</summary>
        public object? Carry(object? value) => value switch
        {
            null => null,
            Delegate call => ((MethodInfo)Twin(call.Method)).CreateDelegate(Twin(call.GetType()), Carry(call.Target)),
            _ when Twin(value.GetType()) == value.GetType() => value,
            Enum member => Enum.ToObject(Twin(value.GetType()), Convert.ToInt64(member)),
            Array array => CarryElements(array),
            _ => CarryFields(value),
        };

        protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith("Varo.", StringComparison.Ordinal)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;

        private Type Twin(Type type) => Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, null, throwOnError: true)!;

        private Array CarryElements(IList elements)
        {
            var twin = Array.CreateInstanceFromArrayType(Twin(elements.GetType()), elements.Count);
            for (int i = 0; i < elements.Count; i++)
            {
                twin.SetValue(Carry(elements[i]), i);
            }

            return twin;
        }

        private object CarryFields(object value)
        {
            object twin = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
            for (Type? type = value.GetType(); type is not null; type = type.BaseType)
            {
                // The compiler caches a closure's delegates in the closure; carrying those would never end.
                foreach (FieldInfo field in type.GetFields(ANY_INSTANCE | BindingFlags.DeclaredOnly))
                {
                    if (field.GetValue(value) is var inner && (inner as Delegate)?.Target != value)
                    {
                        Twin(type).GetField(field.Name, ANY_INSTANCE)!.SetValue(twin, Carry(inner));
                    }
                }
            }

            return twin;
        }
    }
}
