/*
 * Makes a damaged version of a file's bytes and leaves the array passed in as it is. Damage draws
 * one kind of damage per call: kinds 0 and 1 work on raw bytes, 2 to 7 parse the JSON and change
 * parts found by AnyPartOf through Edit, and 8 to 11 put keys into a save through AddStrayKey.
 * What was done is counted and told to the trial along the way.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Tutorial;
using Causeway.Headless;

namespace Causeway.Soak.Attacks;

/// <summary>Damages a file as a failing disk, an interrupted sync or a careless editor would.</summary>
internal sealed class Vandal(Trial trial)
{
    /// <summary>
    /// Read by reflection, so a new key joins by itself. This needs each public static field of
    /// Saver to be a string constant: another kind of field would throw here.
    /// </summary>
    private static readonly string[] SaveKeys =
    [
        .. typeof(Saver)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(key => (string)key.GetRawConstantValue()!),
    ];

    /// <summary>
    /// Keys whose value is a record of times. AddStrayKey gives the others a bare number.
    /// </summary>
    private static readonly string[] TimerKeys =
    [
        .. SaveKeys.Where(key => key.StartsWith("TIMER", StringComparison.Ordinal)),
        .. HeadlessSetup.ShippedGame.Shop.SpecialOffers.Select(offer => offer.TimerKey),
    ];

    private static readonly string[] OtherTypes =
    [
        "null",
        "true",
        "7",
        "0.5",
        "\"seven\"",
        "[]",
        "{}",
        "[[1]]",
        "[{}]",
    ];

    /// <summary>
    /// Kept as text to be parsed as JSON, since 1e999 is beyond what a double can hold. The whole
    /// numbers include the limits of int and long.
    /// </summary>
    private static readonly string[] OddNumbers =
    [
        .. "0 -1 -1000 1000000 2147483647 -2147483648 9223372036854775807 -9223372036854775808 1e30 1e999".Split(' '),
    ];

    private static readonly string[] OddDates = ["0001-01-01T00:00:00", "9999-12-31T23:59:59", "9999-12-31T23:59:59Z"];

    /// <param name="isSave">The file holds a save, to which keys that it lacks may be added.</param>
    public byte[] Damage(byte[] file, bool isSave)
    {
        // Other files draw from 0 to 7. A save draws from 0 to 11, so a third of saves get stray
        // keys.
        var kind = trial.Below(isSave ? 12 : 8);
        // Keeps from none to all but one of the bytes, so something is always lost and an empty
        // file is possible.
        if (kind == 0)
            return Did("cut short", file[..trial.Below(file.Length)]);
        if (kind == 1)
            return Did("bytes flipped", Flip(file));

        // A cloud copy has a line of its own before the save.
        var start = file.AsSpan().IndexOfAny("{["u8);
        // Needs sound JSON with an object or a list in it. If neither bracket is found, start is
        // -1 and the slice throws.
        var root = JsonNode.Parse(file.AsSpan(start))!;
        // The edits share one kind, and each works on the tree as the last one left it.
        for (var edits = trial.Pick(1, 1, 3, 8); edits > 0; edits--)
        {
            if (kind >= 8)
                AddStrayKey(root, trial.OneIn(3) ? trial.Pick(TimerKeys) : trial.Pick(SaveKeys));
            else
                Edit(AnyPartOf(root), kind);
        }
        // What stood before the JSON goes back byte for byte; the JSON itself is written anew.
        return [.. file[..start], .. Encoding.UTF8.GetBytes(root.ToJsonString())];
    }

    private T Did<T>(string what, T result)
    {
        trial.Count("damage", what);
        return result;
    }

    private byte[] Flip(byte[] file)
    {
        var flipped = file.ToArray();
        // Each round turns over one bit of one byte, which may leave the text readable, such as
        // one digit become another.
        for (var flips = trial.Pick(1, 1, 2, 20); flips > 0; flips--)
            flipped[trial.Below(file.Length)] ^= (byte)(1 << trial.Below(8));
        return flipped;
    }

    /// <summary>
    /// The save must be a JSON object, as a list has no string keys. A key that is already there
    /// gets its value replaced.
    /// </summary>
    private void AddStrayKey(JsonNode save, string key)
    {
        trial.Count("damage", "stray keys");
        save[key] = TimerKeys.Contains(key)
            ? new JsonObject
            {
                [nameof(TimeAndTicks.ElapsedRealtime)] = trial.Pick(1, -1, long.MaxValue, long.MinValue),
                [nameof(TimeAndTicks.LastChangeElapsedRealtime)] = trial.Pick(0, long.MaxValue),
                [nameof(TimeAndTicks.DateTime)] = trial.Pick(OddDates),
            }
            : JsonNode.Parse(trial.Pick(OddNumbers));
    }

    /// <summary>
    /// Walks down at random. Below the root it stops early one time in five, and it must stop at a
    /// value or an empty container. Nulls are passed over, and the root itself comes back only if
    /// it has no parts.
    /// </summary>
    private JsonNode AnyPartOf(JsonNode node)
    {
        var parts = node switch
        {
            JsonObject record => record.Select(pair => pair.Value).OfType<JsonNode>().ToList(),
            JsonArray list => list.OfType<JsonNode>().ToList(),
            _ => [],
        };
        return parts.Count == 0 || (node.Parent is not null && trial.OneIn(5)) ? node : AnyPartOf(trial.Pick(parts));
    }

    /// <summary>
    /// The kinds fall through: 2 and 3 need a list nearby and otherwise end as a wrong type, like
    /// 4. Kinds 5 to 7 change a single value according to what it holds, and give a record or list
    /// a wrong type too.
    /// </summary>
    private void Edit(JsonNode part, int kind)
    {
        // Told first, because a part that has been replaced no longer has its path.
        trial.Tell($"at {part.GetPath()}");
        // Looks for a list in the part, its parent and then its grandparent, so a number in a
        // record in a list leads to that list. The + 1 allows a null after the last item.
        if (kind == 2 && (part as JsonArray ?? part.Parent as JsonArray ?? part.Parent?.Parent) is JsonArray list)
            list.Insert(trial.Below(list.Count + 1), Did<JsonNode?>("nulls in lists", null));
        else if (kind == 3 && part.Parent is JsonArray items)
            items.Add(Did("repeated items", part.DeepClone()));
        else if (kind <= 4 || part is not JsonValue value)
            part.ReplaceWith(Did("wrong types", JsonNode.Parse(trial.Pick(OtherTypes))));
        else if (!value.TryGetValue(out string? text))
            part.ReplaceWith(Did("out of range", JsonNode.Parse(trial.Pick(OddNumbers))));
        else if (DateTime.TryParse(text, out _))
            part.ReplaceWith(Did("out of range", trial.Pick(OddDates)));
        else if (Enum.TryParse<TutorialStepV2>(text, out _))
            part.ReplaceWith(Did("unknown ids", trial.Pick(Enum.GetNames<TutorialStepV2>())));
        else
            part.ReplaceWith(Did("unknown ids", trial.Pick("", "no_such_id", "{0}{", "../..", new string('W', 5000))));
    }
}
