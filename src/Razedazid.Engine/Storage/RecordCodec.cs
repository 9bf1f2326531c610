using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Razedazid.Engine.Storage;

/// <summary>
/// Turns a record into bytes and back. A record is its instance fields, auto-properties included, of any access, except
/// delegates and those marked <see cref="NonSerializedAttribute"/>. Enums go by name, maps keep their order and may have
/// records as keys, and null stays apart from empty. A field that the bytes lack keeps its constructor's value.
/// </summary>
public static class RecordCodec
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter(), new RecordKeyedMapConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseFields } },
    };

    public static byte[] Encode(object? value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    public static T Decode<T>(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Options)!;
        }
        catch (JsonException cause)
        {
            throw new InvalidDataException($"The stored data is no {typeof(T).Name}: {cause.Message}", cause);
        }
    }

    private static void UseFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        info.CreateObject ??= () => RuntimeHelpers.GetUninitializedObject(info.Type);
        info.Properties.Clear();
        foreach (var field in StoredFields(info.Type))
        {
            var property = info.CreateJsonPropertyInfo(field.FieldType, StoredName(field));
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            info.Properties.Add(property);
        }
    }

    private static IEnumerable<FieldInfo> StoredFields(Type? type) => type == null
        ? []
        : StoredFields(type.BaseType).Concat(type.GetFields(OwnFields).Where(IsStored));

    private static bool IsStored(FieldInfo field) =>
        !field.IsDefined(typeof(NonSerializedAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate));

    // The compiler names the field behind a property "<Name>k__BackingField".
    private static string StoredName(FieldInfo field) =>
        field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
