using System.Text.Json;
using System.Text.Json.Serialization;

namespace Causeway.Engine.Storage;

/// <summary>How saved values are spelt: records by their public fields, enumerations by name.</summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Converters = { new EnumNames(), new FiniteFloat() },
    };

    private sealed class EnumNames : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum;

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(EnumName<>).MakeGenericType(type))!;
    }

    // The stock converter takes "7" and "Easy, Hard" for values, whether or not the enumeration has them.
    private sealed class EnumName<T> : JsonConverter<T>
        where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is { } name && Enum.IsDefined(type, name)
                ? Enum.Parse<T>(name)
                : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }

    // The stock converter reads 1e99 as infinity, which it then refuses to write.
    private sealed class FiniteFloat : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TryGetSingle(out var value) && float.IsFinite(value) ? value : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }
}
