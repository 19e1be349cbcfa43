/*
 * Converts a JSON value into whatever the target type calls for. ReadValue picks a reader by type,
 * and lists, maps and records call back into ReadInto for their parts, with a place that grows at
 * each step. Faults are gathered, not thrown. A text that names an identified record is queued in
 * _references together with the action that stores it, and Link runs that action after the file
 * has been read.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Causeway.Game.Core.Content;

// Single values and collections. Each reader gives null for what it could not read, having reported why.
public sealed partial class ContentReader
{
    /// <summary>Reads a value and hands it over: at once, or at the end of the file if it is a reference.</summary>
    private void ReadInto(JsonElement json, Type type, ContentPlace place, Action<object> assign)
    {
        if (json.ValueKind == JsonValueKind.String && type.IsAssignableTo(typeof(IIdentified)))
            _references.Add(new Reference(type, json.GetString()!, place, assign));
        else if (ReadValue(json, type, place) is { } value)
            assign(value);
    }

    private object? ReadValue(JsonElement json, Type type, ContentPlace place)
    {
        // An int? is read as an int. No branch takes a JSON null, so an optional value is left out
        // of the file instead of being written as null.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? json.GetBoolean()
                : Gap(place, "must be true or false");
        // bool is a primitive type too, so it has to be dealt with before this test.
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadNumber(json, type, place);
        if (type.IsEnum || type == typeof(string) || type == typeof(Color))
            return ReadText(json, place) is { } text ? ParseText(text, type, place) : null;
        if (type == typeof(Term) || type == typeof(Clip) || type == typeof(SpriteRef))
            return ReadText(json, place) is { } name ? NameAsset(name, type, new ContentCheck(this, place)) : null;
        if (type == typeof(Curve))
            return ReadKeys<float>(json, place) is { } keys ? new Curve(keys) : null;
        if (type == typeof(Gradient))
            return ReadKeys<Color>(json, place) is { } keys ? new Gradient(keys) : null;
        if (type.IsArray)
            return ReadList(json, type.GetElementType()!, place);
        if (IsGeneric(type, typeof(IReadOnlyList<>)))
            return ReadList(json, type.GenericTypeArguments[0], place);
        if (IsGeneric(type, typeof(IReadOnlyDictionary<,>)))
            return ReadMap(json, type.GenericTypeArguments, place);
        return json.ValueKind == JsonValueKind.Array ? ReadArguments(json, type, place) : ReadRecord(json, type, place);
    }

    private object? ReadNumber(JsonElement json, Type type, ContentPlace place)
    {
        // The kind is tested first because the TryGet methods throw on anything but a number. A
        // value such as 1e39 can come out of TryGetSingle as infinity, which IsFinite turns down,
        // and 1.5 fails as an int.
        var isNumber = json.ValueKind == JsonValueKind.Number;
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 when isNumber && json.TryGetInt32(out var value) => value,
            TypeCode.Single when isNumber && json.TryGetSingle(out var value) && float.IsFinite(value) => value,
            TypeCode.Double when isNumber && json.TryGetDouble(out var value) && double.IsFinite(value) => value,
            TypeCode.Decimal when isNumber && json.TryGetDecimal(out var value) => value,
            _ => Gap(place, type == typeof(int) ? "must be a whole number" : "must be a number"),
        };
    }

    private string? ReadText(JsonElement json, ContentPlace place) =>
        json.ValueKind == JsonValueKind.String ? json.GetString() : (string?)Gap(place, "must be a text");

    private object? ParseText(string text, Type type, ContentPlace place)
    {
        if (type == typeof(Color))
            return ParseColor(text) ?? Gap(place, "must be a colour, as #rrggbb or #rrggbbaa");
        if (!type.IsEnum)
            return text;
        // IsDefined accepts exact names only. Enum.Parse alone would also take a number written as
        // text.
        return Enum.IsDefined(type, text)
            ? Enum.Parse(type, text)
            : Gap(place, $"\"{text}\" is none of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static Color? ParseColor(string text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            return null;
        // Six digits are padded with ff for full opacity: #ff8000 becomes ff8000ff, of which the
        // upper three bytes are the colour and the last gives an alpha of 1. With #ff800080 the
        // alpha is 128 / 255, about 0.5.
        return uint.TryParse(digits.PadRight(8, 'f'), NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? Color.Hex((int)(rgba >> 8)) with
            {
                A = (rgba & 255) / 255f,
            }
            : null;
    }

    private static object NameAsset(string name, Type type, ContentCheck check)
    {
        // A missing asset is a fault but not a gap: the name is still returned, so the record is
        // made and its other checks can run.
        if (type == typeof(Term))
        {
            check.Term(name);
            return new Term(name);
        }
        if (type == typeof(Clip))
        {
            check.Clip(name);
            return new Clip(name);
        }
        check.Sprite(name);
        return (SpriteRef)name;
    }

    private (float Time, T Value)[]? ReadKeys<T>(JsonElement json, ContentPlace place)
    {
        // Each key is a tuple in its array form. An unreadable one leaves a default in its slot,
        // and IsWhole stops here before that could be reported as a wrong order as well.
        if (ReadList(json, typeof((float, T)), place) is not (float Time, T Value)[] keys || !IsWhole(place))
            return null;
        // Equal times are refused, as the order must rise strictly. A single key has no pairs to
        // compare and passes.
        if (keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time))
            return keys;
        Gap(place, "must be one or more [time, value] keys, in rising order of time");
        return null;
    }

    private object? ReadList(JsonElement json, Type itemType, ContentPlace place)
    {
        if (json.ValueKind != JsonValueKind.Array)
            return Gap(place, "must be a list");

        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        // Each action holds its own index, so a queued reference fills the right slot later. Until
        // Link has run, such slots are null in the returned array.
        foreach (var (index, item) in json.EnumerateArray().Index())
            ReadInto(item, itemType, place.Item(index), value => items.SetValue(value, index));
        return items;
    }

    private object? ReadMap(JsonElement json, Type[] keyAndValue, ContentPlace place)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return Gap(place, "must be an object");

        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyAndValue))!;
        foreach (var (name, item) in FieldsOf(json, place))
        {
            // A key that cannot be parsed drops its item without reading it. An entry that is a
            // reference is added only by Link, so the map may be short until then.
            if (ParseText(name, keyAndValue[0], place.Field(name)) is { } key)
                ReadInto(item, keyAndValue[1], place.Field(name), value => map[key] = value);
        }
        return map;
    }

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
