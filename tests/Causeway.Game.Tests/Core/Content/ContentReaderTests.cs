/*
 * Feeds small JSON texts to ContentReader and checks the objects it builds and the faults it
 * collects. Read puts the text into a folder in memory as zoo.json and returns both results. Zoo
 * and Pet are the target types: the properties of Pet cover the kinds of value, and its attributes
 * and Check method supply the rules that the fault cases break.
 */
using Causeway.Engine.Audio;
using Causeway.Engine.Graphics;
using Causeway.Engine.Localisation;
using Causeway.Engine.Maths;
using Causeway.Engine.Storage;
using Causeway.Game.Core.Content;
using Causeway.Headless;

namespace Causeway.Game.Tests.Core.Content;

public sealed class ContentReaderTests
{
    [Fact]
    public void Every_kind_of_value_is_read_and_references_may_point_ahead()
    {
        var (zoo, faults) = Read(
            """
            { "pets": [
              { "id": "cat", "friend": "dog", "at": [1, 2], "coat": "#ff000080", "mood": [[0, 1], [2, 3]], "day": "Friday" },
              { "id": "dog", "legs": 3, "glow": [[0, "#000000"], [1, "#ffffff"]] }
            ] }
            """
        );

        Assert.Empty(faults);
        var (cat, dog) = (zoo.Pets[0], zoo.Pets[1]);
        // The cat names the dog before the dog's record is read, and still gets that very object,
        // not a copy.
        Assert.Same(dog, cat.Friend);
        // The cat has no legs field and keeps the initial value of 4.
        Assert.Equal((4, 3, DayOfWeek.Friday), (cat.Legs, dog.Legs, cat.Day));
        // The last two digits of the colour are alpha: hexadecimal 80 is 128 of 255.
        Assert.Equal((new Vector2(1, 2), new Color(1, 0, 0, 128 / 255f)), (cat.At, cat.Coat));
        // Both are read halfway between two keys: from 1 at 0 to 3 at 2 gives 2 at 1, and black to
        // white gives a green of 0.5 at 0.5.
        Assert.Equal((2, 0.5f), (cat.Mood!.Evaluate(1), dog.Glow!.Evaluate(0.5f).G));
    }

    /// <summary>
    /// Each field goes into a pet with the id cat and must cause exactly one fault, of which only
    /// the start is compared. 1e99 is valid JSON but too large for a float, a day must be given by
    /// name and not as a number in quotes, and the keys of a curve must not run backwards.
    /// </summary>
    [Theory]
    [InlineData(""" "lgs": 4 """, "lgs: is not a field of Pet")]
    [InlineData(""" "legs": 4, "legs": 4 """, "legs: is written twice")]
    [InlineData(""" "legs": 2.5 """, "legs: must be a whole number")]
    [InlineData(""" "legs": null """, "legs: must be a whole number")]
    [InlineData(""" "legs": -1 """, "legs: must be at least 0, and is -1")]
    [InlineData(""" "at": [1] """, "at: must be a list of 2 values")]
    [InlineData(""" "at": [1, 1e99] """, "at[1]: must be a number")]
    [InlineData(""" "coat": "red" """, "coat: must be a colour")]
    [InlineData(""" "day": "5" """, "day: \"5\" is none of Sunday")]
    [InlineData(""" "mood": [] """, "mood: must be one or more")]
    [InlineData(""" "mood": [[1, 1], [0, 1]] """, "mood: must be one or more")]
    [InlineData(""" "friend": "yeti" """, "friend: there is no Pet with the id \"yeti\"")]
    [InlineData(""" "friend": "cat" """, "friend: must be another pet")]
    [InlineData(""" "name": "pet.cat" """, "name: there is no English text")]
    [InlineData(""" "call": "meow" """, "call: there is no sound")]
    [InlineData(""" "face": "cat" """, "face: there is no sprite")]
    public void A_fault_is_named_with_its_file_and_place(string field, string fault) =>
        Assert.StartsWith(
            $"zoo.json: pets[0].{fault}",
            Assert.Single(Read($$"""{ "pets": [{ "id": "cat", {{field}} }] }""").Faults)
        );

    /// <summary>
    /// Here the whole text is compared. In the first case the stray comma is the 11th character of
    /// the second line, with both counted from 1.
    /// </summary>
    [Theory]
    [InlineData("{\n \"pets\": [,] }", "zoo.json: is not valid JSON at line 2, column 11")]
    [InlineData("{}", "zoo.json: pets: is missing")]
    [InlineData("""{ "pets": [] }""", "zoo.json: pets: must not be empty")]
    [InlineData("""{ "pets": [null] }""", "zoo.json: pets[0]: must be an object")]
    [InlineData(
        """{ "pets": [{ "id": "a" }, { "id": "a" }] }""",
        "zoo.json: pets[1]: \"a\" is also the id at zoo.json: pets[0]"
    )]
    public void A_broken_file_gives_one_fault(string json, string fault) => Assert.Equal([fault], Read(json).Faults);

    /// <summary>
    /// Pet a has a bad field but its id still counts, so b may name it. The pet without an id does
    /// not keep d from being checked.
    /// </summary>
    [Fact]
    public void A_record_with_a_gap_hides_no_fault_of_its_neighbours_and_causes_none_in_those_that_name_it()
    {
        var (_, faults) = Read(
            """{ "pets": [{ "id": "a", "legs": "many" }, { "id": "b", "friend": "a" }, {}, { "id": "d", "friend": "d" }] }"""
        );

        // A fault reads file, place, message, parted by a colon and a space, so the second piece
        // is the place.
        Assert.Equal(["pets[0].legs", "pets[2].id", "pets[3].friend"], faults.Select(fault => fault.Split(": ")[1]));
    }

    private static (Zoo Zoo, List<string> Faults) Read(string json)
    {
        var folder = new MemoryFolder();
        folder.WriteText("zoo.json", json);
        var reader = new ContentReader(folder);
        // The order matters: the faults are gathered while the record is read, and a tuple is
        // evaluated from left to right.
        return (reader.Read<Zoo>("zoo.json"), [.. reader.Faults.Select(fault => fault.ToString())]);
    }

    public sealed record Zoo([NotEmpty] IReadOnlyList<Pet> Pets);

    public sealed class Pet : IIdentified, IChecked
    {
        public required string Id { get; init; }

        [AtLeast(0)]
        public int Legs { get; init; } = 4;
        public Pet? Friend { get; init; }
        public Vector2 At { get; init; }
        public Color Coat { get; init; }
        public DayOfWeek Day { get; init; }
        public Curve? Mood { get; init; }
        public Gradient? Glow { get; init; }
        public Term Name { get; init; }
        public Clip Call { get; init; }
        public SpriteRef Face { get; init; }

        /// <summary>
        /// Compares references, so it needs Friend to be resolved already. A pet without a friend
        /// passes, as null is not this pet.
        /// </summary>
        public void Check(ContentCheck check) => check.That(Friend != this, nameof(Friend), "must be another pet");
    }
}
