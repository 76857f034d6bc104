using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Varo.Core;

public static partial class JsonCodec
{
    private static readonly Dictionary<Type, List<FieldSerializer>> fieldSerializerCache = [];

    private static void WriteRecord(StringBuilder builder, object value)
    {
        // Arbitrary service objects are dumped into the log; one that contains itself must throw, not end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();

        builder.Append('{');
        foreach (FieldSerializer field in WrittenFieldsOf(value.GetType()))
        {
            builder.Append(field.nameAndColon);
            Write(builder, field.fieldInfo.GetValue(value), field.serializer);
        }

        builder.Append('}');
    }

    private static List<FieldSerializer> WrittenFieldsOf(Type type)
    {
        if (fieldSerializerCache.TryGetValue(type, out List<FieldSerializer>? fields))
        {
            return fields;
        }

        fields = [];
        foreach (FieldInfo field in type.GetFields(BINDING_FLAGS).OrderBy(field => field.MetadataToken))
        {
            if (!field.IsDefined(typeof(NonSerializedAttribute)) && GetSerializer(field.FieldType) is { } writer)
            {
                string comma = fields.Count > 0 ? "," : "";
                fields.Add(new FieldSerializer($"{comma}\"{field.Name}\":", field, writer));
            }
        }

        return fieldSerializerCache[type] = fields;
    }

    private static object? ReadRecord(Type type, JsonParser parser)
    {
        object? record = Activator.CreateInstance(type, nonPublic: true);
        parser.Open('{');
        while (parser.PeekWithTrim() != '}')
        {
            string name = parser.ReadString() ?? throw parser.CreateFormatException();
            parser.ReadSpecifyChar(':');
            if (type.GetField(name, BINDING_FLAGS) is { } field)
            {
                field.SetValue(record, Read(field.FieldType, parser));
            }
            else
            {
                parser.SkipValue();
            }

            if (!parser.ReadCommaOrClose('}'))
            {
                return record;
            }
        }

        parser.ReadIfClosed('}');
        return record;
    }

    private sealed record FieldSerializer(string nameAndColon, FieldInfo fieldInfo, Serializer serializer);
}
