/*
 * Converts objects to JSON text and back by choosing one writer and one reader for each type and
 * keeping both in dictionaries. Serialize starts from the run-time type of the value, Deserialize
 * from the type asked for. A lookup that misses tries the type's own static hook first and then
 * picks a form by the type's shape, after resolving the types it contains. Registration fills the
 * same dictionaries, so a registered form comes before both.
 */
using System.Reflection;
using System.Text;

namespace Varo.Core;

/// <summary>
/// The JSON form of saves, peer messages and packaged records. A record is an object of its fields, public or private, under
/// their own names: renaming a field of a record that is stored or sent changes the format. Main thread only.
/// </summary>
public static partial class JsonCodec
{
    private const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";
    private const BindingFlags BINDING_FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A null entry means that the type was examined and has no form, which is different from a
    /// missing key: the search is not repeated.
    /// </summary>
    private static readonly Dictionary<Type, Serializer?> serializerCache = [];
    private static readonly Dictionary<Type, Deserializer?> deserializerCache = [];

    /// <summary>Read once for each enumeration, when it is first written.</summary>
    public static EnumSerializationMethod enumSerializationMethod;

    /// <summary>
    /// Field initialisers run before this body, so the dictionaries exist by now and the built-in
    /// forms are entered ahead of the first lookup.
    /// </summary>
    static JsonCodec() => RegisterBuiltInTypes();

    public delegate void Serializer(StringBuilder builder, object value);

    /// <summary>
    /// The wanted type is passed in so that one method, such as ReadRecord or ReadEnum, can serve
    /// many types.
    /// </summary>
    public delegate object? Deserializer(Type type, JsonParser parser);

    /// <summary>How enumerations are written. Both forms are always read.</summary>
    public enum EnumSerializationMethod
    {
        Name,
        UnderlyingValue,
    }

    public static string Serialize(object? value)
    {
        var builder = new StringBuilder();
        WriteByOwnType(builder, value);
        return builder.ToString();
    }

    /// <summary>Reads one value and ignores what follows it. Any fault in the text throws.</summary>
    public static T? Deserialize<T>(string text) => Deserialize(text, typeof(T)) is T value ? value : default;

    public static object? Deserialize(string text, Type type) => Read(type, new JsonParser(text));

    /// <summary>
    /// Replaces the entry of exactly this type, but a container's writer keeps the item writer it
    /// was built with. Once a List&lt;int&gt; has been written, a new writer for int reaches a lone
    /// int and not that list, so register before first use. A null argument is ignored.
    /// </summary>
    public static void RegisterSerializer(Type? type, Serializer? writer)
    {
        if (type is not null && writer is not null)
        {
            serializerCache[type] = writer;
        }
    }

    /// <summary>
    /// The reader of an int? looks up the reader of int on each read, so it picks up a later
    /// registration. A container already entered as null stays without a form until it is
    /// registered itself.
    /// </summary>
    public static void RegisterDeserializer(Type? type, Deserializer? reader)
    {
        if (type is not null && reader is not null)
        {
            deserializerCache[type] = reader;
        }
    }

    private static void WriteByOwnType(StringBuilder builder, object? value) =>
        Write(builder, value, value is null ? null : GetSerializer(value.GetType()));

    /// <summary>
    /// Null is dealt with here, so a writer called from here can count on having a value. A value
    /// whose type has no writer adds nothing to the text, not even null.
    /// </summary>
    private static void Write(StringBuilder builder, object? value, Serializer? writer)
    {
        if (value is null)
        {
            builder.Append("null");
        }
        else
        {
            writer?.Invoke(builder, value);
        }
    }

    /// <summary>
    /// Without a reader the parser stays where it is, and the result is a new instance for a value
    /// type and null for anything else.
    /// </summary>
    private static object? Read(Type type, JsonParser parser) =>
        GetDeserializer(type) is { } reader ? reader(type, parser)
        : type.IsValueType ? Activator.CreateInstance(type)
        : null;

    private static Serializer? GetSerializer(Type type)
    {
        if (!serializerCache.TryGetValue(type, out Serializer? writer))
        {
            serializerCache[type] = writer = FindHook<Serializer>(type, "ToJson") ?? ChooseSerializer(type);
        }

        return writer;
    }

    private static Deserializer? GetDeserializer(Type type)
    {
        if (!deserializerCache.TryGetValue(type, out Deserializer? reader))
        {
            deserializerCache[type] = reader = FindHook<Deserializer>(type, "FromJson") ?? ChooseDeserializer(type);
        }

        return reader;
    }

    /// <summary>
    /// Item writers are found by declared type. An Action has the shape None and so no writer,
    /// which leaves List&lt;Action&gt; without one too. A record has no parts, so a class that
    /// holds a list of itself does not make this lookup endless.
    /// </summary>
    private static Serializer? ChooseSerializer(Type type)
    {
        Shape shape = ShapeOf(type);
        Serializer?[] parts = Array.ConvertAll(PartsOf(type, shape), GetSerializer);
        return parts.Contains(null) ? null : shape switch
        {
            Shape.Optional => parts[0],
            Shape.Enumeration when enumSerializationMethod == EnumSerializationMethod.Name => WriteEnumName,
            Shape.Enumeration => (builder, value) => builder.Append(((Enum)value).ToString("D")),
            Shape.List or Shape.Set or Shape.Array => (builder, value) => WriteSequence(builder, value, parts[0]),
            Shape.Grid => (builder, value) => WriteGrid(builder, (Array)value, parts[0]),
            Shape.Map => (builder, value) => WriteMap(builder, value, parts[0], parts[1]),
            Shape.Record => WriteRecord,
            _ => null,
        };
    }

    private static Deserializer? ChooseDeserializer(Type type)
    {
        Shape shape = ShapeOf(type);
        Type[] parts = PartsOf(type, shape);
        // Lists and sets are read as an array and then built from it by their constructor, so a
        // HashSet<int> read from [1,1,2] holds two items.
        Deserializer? reader = parts.Any(part => GetDeserializer(part) is null) ? null : shape switch
        {
            Shape.Optional => (_, parser) => Read(parts[0], parser),
            Shape.Enumeration => ReadEnum,
            Shape.List or Shape.Set => (_, parser) => Activator.CreateInstance(type, [ReadArray(parts[0], parser)]),
            Shape.Array => (_, parser) => ReadArray(parts[0], parser),
            Shape.Grid => ReadGrid,
            Shape.Map => (_, parser) => ReadMap(type, parts[0], parts[1], parser),
            Shape.Record => ReadRecord,
            _ => null,
        };
        // JSON null becomes null before the shape's reader runs, except for enumerations. If a
        // struct was asked for, that null fails the type test in Deserialize<T> and turns into
        // default. Registered readers and hooks skip this wrapper and meet null themselves.
        return reader is null || shape == Shape.Enumeration
            ? reader
            : (wanted, parser) => parser.ReadIfNull() ? null : reader(wanted, parser);
    }

    /// <summary>A type may bring its own form as a static method with the signature of a writer or a reader.</summary>
    private static T? FindHook<T>(Type type, string name)
        where T : Delegate
    {
        const BindingFlags ANY_STATIC = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // A hook with another signature binds to null and the caller falls back to the shape.
        // Static methods of a base class are not searched, so a derived type needs its own hook.
        // Overloads, or names that differ only in case, make GetMethod throw.
        MethodInfo? hook = type.GetMethod(name, ANY_STATIC | BindingFlags.IgnoreCase);
        return hook is null ? null : (T?)Delegate.CreateDelegate(typeof(T), hook, throwOnBindFailure: false);
    }

    private static Shape ShapeOf(Type type)
    {
        Type? family = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        // Record is whatever is left over. Interfaces count as abstract, so IList<int> is None
        // while List<int> is List. Only the exact generic definition matches: a class derived from
        // List<int> is a Record, and so is string unless a form is registered for it.
        return type switch
        {
            { IsAbstract: true } or { IsPrimitive: true } or { IsPointer: true } => Shape.None,
            { IsEnum: true } => Shape.Enumeration,
            { IsArray: true } => type.GetArrayRank() == 1 ? Shape.Array : Shape.Grid,
            _ when type.IsSubclassOf(typeof(Delegate)) => Shape.None,
            _ when family == typeof(Nullable<>) => Shape.Optional,
            _ when family == typeof(List<>) => Shape.List,
            _ when family == typeof(HashSet<>) => Shape.Set,
            _ when family == typeof(Dictionary<,>) || family == typeof(SortedDictionary<,>) => Shape.Map,
            _ => Shape.Record,
        };
    }

    /// <summary>The types that a container holds. It has a form only if each of them has one.</summary>
    private static Type[] PartsOf(Type type, Shape shape) =>
        type.GetElementType() is { } element ? [element]
        : shape is Shape.Optional or Shape.List or Shape.Set or Shape.Map ? type.GetGenericArguments()
        : [];

    private enum Shape
    {
        None,
        Optional,
        Enumeration,
        List,
        Set,
        Array,
        Grid,
        Map,
        Record,
    }
}
