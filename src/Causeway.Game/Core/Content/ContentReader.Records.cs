/*
 * Builds records from JSON objects, or from arrays of constructor arguments, by reflection.
 * ReadRecord takes each field out of a dictionary as the constructor or a property uses it, so
 * whatever is left over is unknown and gets reported. A missing or unreadable part is noted in
 * _gaps and reading goes on, but a constructor runs only if its place has no gap. Keep then queues
 * the record for deriving and checking and defines its id, so that references can find it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Causeway.Game.Core.Content;

// Records: their constructors, their properties and the limits on both.
public sealed partial class ContentReader
{
    private object? ReadRecord(JsonElement json, Type type, ContentPlace place, string? id = null)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return Gap(place, "must be an object");

        var fields = FieldsOf(json, place);
        // The file's name joins the fields as if it had been written, and so reaches the
        // constructor or property in the usual way. If the file does hold an id, TryAdd fails and
        // the written one stays beside the fault.
        if (id is not null && !fields.TryAdd("id", JsonSerializer.SerializeToElement(id)))
            Report(place.Field("id"), "is the name of the file, and is not written in it");
        if (PickClass(type, fields, place) is not { } actual)
            return null;

        // The object form uses the constructor with the fewest parameters, while the array form in
        // ReadArguments uses the longest.
        var parameters = actual.GetConstructors().MinBy(made => made.GetParameters().Length)?.GetParameters() ?? [];
        var arguments = parameters.Select(parameter => ReadArgument(parameter, fields, place)).ToArray();
        // ToArray above has read all arguments by now, so their gaps are known. With a gap the
        // record stays null, yet the properties are still read for their faults and Set drops the
        // values.
        var record = IsWhole(place) ? Activator.CreateInstance(actual, arguments) : null;

        foreach (var property in actual.GetProperties().Where(IsAuthored))
        {
            var at = place.Field(property.Name);
            // Properties of a positional record pass through here as well, but the constructor has
            // already taken their fields, so they keep their arguments.
            if (fields.Remove(ContentPlace.Spell(property.Name), out var value))
            {
                CheckLimits(value, property, at);
                // For a reference the setter runs only in Link, after the whole file, so records
                // can name others that stand further down.
                ReadInto(value, property.PropertyType, at, read => Set(record, property, read));
            }
            else if (property.IsDefined(typeof(RequiredMemberAttribute)))
                Gap(at, "is missing");
        }

        foreach (var name in fields.Keys)
            Report(place.Field(name), $"is not a field of {actual.Name}");
        return Keep(record, place);
    }

    private object? ReadArguments(JsonElement json, Type type, ContentPlace place)
    {
        var count = json.GetArrayLength();
        // Constructors with fewer than two parameters do not count, so a type that has only those
        // must be written as an object.
        var forms = type.GetConstructors().Select(made => made.GetParameters()).Where(form => form.Length > 1).ToList();
        if (forms.Count == 0)
            return Gap(place, "must be an object");

        // The longest form is the plain one: a vector's others take smaller vectors.
        var parameters = forms.MaxBy(form => form.Length)!;
        // With three parameters of which the last has a default, two or three values pass, and one
        // or four do not.
        if (count > parameters.Length || parameters.Skip(count).Any(parameter => !parameter.HasDefaultValue))
            return Gap(place, $"must be a list of {parameters.Length} values");

        var arguments = parameters
            .Select(
                (parameter, i) => i < count ? ReadArgument(parameter, json[i], place.Item(i)) : DefaultOf(parameter)
            )
            .ToArray();
        return IsWhole(place) ? Keep(Activator.CreateInstance(type, arguments), place) : null;
    }

    private object? ReadArgument(ParameterInfo parameter, Dictionary<string, JsonElement> fields, ContentPlace record)
    {
        var place = record.Field(parameter.Name!);
        if (fields.Remove(ContentPlace.Spell(parameter.Name!), out var json))
            return ReadArgument(parameter, json, place);
        return parameter.HasDefaultValue ? DefaultOf(parameter) : Gap(place, "is missing");
    }

    // A constructor cannot wait for the end of the file, so what it refers to must have been read before.
    private object? ReadArgument(ParameterInfo parameter, JsonElement json, ContentPlace place)
    {
        CheckLimits(json, parameter, place);
        if (json.ValueKind != JsonValueKind.String || !parameter.ParameterType.IsAssignableTo(typeof(IIdentified)))
            return ReadValue(json, parameter.ParameterType, place);

        // The record is needed at once, so nothing is queued and the assign action is empty. Find
        // itself notes the gap if there is no such id.
        var found = Find(new Reference(parameter.ParameterType, json.GetString()!, place, _ => { }));
        // A record found with a gap passes it on to this argument, which stops the constructor. No
        // new fault is added, as the cause has been reported.
        if (found is not null && !IsWhole(found.Place))
            _gaps.Add(place);
        return found?.Record;
    }

    /// <summary>
    /// An init accessor counts as a public setter here.
    /// </summary>
    private static bool IsAuthored(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true } && !property.IsDefined(typeof(JsonIgnoreAttribute));

    /// <summary>
    /// Reflection gives null for a struct parameter whose default is written as default, so a
    /// zeroed instance is made for it.
    /// </summary>
    private static object? DefaultOf(ParameterInfo parameter) =>
        parameter.DefaultValue
        ?? (parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null);

    private static void Set(object? record, PropertyInfo property, object value)
    {
        if (record is not null)
            property.SetValue(record, value);
    }

    private Type? PickClass(Type type, Dictionary<string, JsonElement> fields, ContentPlace place)
    {
        if (
            type.GetCustomAttribute<JsonPolymorphicAttribute>(inherit: false)?.TypeDiscriminatorPropertyName
            is not { } name
        )
            return type;

        var classes = type.GetCustomAttributes<JsonDerivedTypeAttribute>(inherit: false).ToList();
        // Taking the field out keeps it from being reported as unknown later. Without it a
        // concrete type stands for itself, while an abstract one goes on to the search below.
        if (!fields.Remove(name, out var kind) && !type.IsAbstract)
            return type;
        return classes.Find(option => Equals(option.TypeDiscriminator, kind.ToString()))?.DerivedType
            ?? (Type?)Gap(
                place.Field(name),
                $"must be one of {string.Join(", ", classes.Select(option => option.TypeDiscriminator))}"
            );
    }

    private object? Keep(object? record, ContentPlace place)
    {
        // Null matches neither test and passes through. Read derives and checks the queued records
        // once Link is done.
        if (record is IDerived or IChecked)
            _records.Add((record, place));
        if (record is IIdentified identified && IdOf(identified, place) is { } id)
            Define(identified, id, place);
        return record;
    }

    private string? IdOf(IIdentified record, ContentPlace place)
    {
        try
        {
            // This runs before Link, so an Id must not be worked out from a reference held in a
            // property, which is still null. In a whole record the exception is let through.
            return record.Id;
        }
        catch (NullReferenceException) when (!IsWhole(place))
        {
            // The id lives in a part of the record that could not be read, which has been reported.
            return null;
        }
    }

    private Dictionary<string, JsonElement> FieldsOf(JsonElement json, ContentPlace place)
    {
        var fields = new Dictionary<string, JsonElement>();
        foreach (var field in json.EnumerateObject())
        {
            // The first of two equal names is kept. ReadMap relies on this too.
            if (!fields.TryAdd(field.Name, field.Value))
                Report(place.Field(field.Name), "is written twice");
        }
        return fields;
    }

    private void CheckLimits(JsonElement json, ICustomAttributeProvider member, ContentPlace place)
    {
        // Limits are judged on the JSON itself, before conversion. A broken limit is only a fault
        // and the record is still made, whereas an empty value is a gap.
        foreach (var attribute in member.GetCustomAttributes(inherit: true))
        {
            if (attribute is LimitAttribute limit)
                CheckLimit(json, limit, place);
            else if (attribute is NotEmptyAttribute && IsEmpty(json))
                Gap(place, "must not be empty");
        }
    }

    private void CheckLimit(JsonElement json, LimitAttribute limit, ContentPlace place)
    {
        if (json.ValueKind == JsonValueKind.Number && limit.Judge(json.GetDouble()) is { } problem)
            Report(place, $"{FormattableString.Invariant(problem)}, and is {json}");
        if (json.ValueKind != JsonValueKind.Array)
            return;
        // Lists are entered at any depth, so for [[1, 5], [2, 9]] all four numbers are judged, and
        // a fault in the 9 is placed at [1][1].
        foreach (var (index, item) in json.EnumerateArray().Index())
            CheckLimit(item, limit, place.Item(index));
    }

    private static bool IsEmpty(JsonElement json) =>
        json.ValueKind == JsonValueKind.Array ? json.GetArrayLength() == 0 : json.ToString().Length == 0;
}
