/*
 * Pins the rules RecordJson keeps when it turns plain classes with public fields into compact JSON
 * and back. The nested classes up to Root form one sample record with a base class, inner records,
 * a list and a read-only property, and most tests write or read that Root. Lists and SelfNesting
 * are small extra shapes for nullable lists and for a type that contains itself. Reading starts
 * from what the constructors set, so the defaults in these classes are part of the expected
 * results, and changing one breaks assertions further down.
 */
using Endurra.Platform.Json;

namespace Endurra.Platform.Tests.Services.Json;

public class RecordJsonTests
{
    public class Outfit
    {
        public string hat = "[...]";
        public string uniform = "BLAZER_SUMMER_DEFAULT_BLUE";
        public float hairG = 0.69803923f;
    }

    public class Weapon
    {
        public string key = "";
        public long bullets;
        public bool owned;

        /// <summary>
        /// The three-argument constructor takes away the implicit empty one, so it is declared
        /// here. An item read from {"key":"A"} therefore ends up with owned false and bullets 0.
        /// </summary>
        public Weapon()
        {
        }

        public Weapon(string key, long bullets, bool owned)
        {
            this.key = key;
            this.bullets = bullets;
            this.owned = owned;
        }
    }

    public class Stats
    {
        public long gold = 50000;
        public int level;
    }

    public class Customization
    {
        public Outfit? equipped; // left unbuilt by the constructor on purpose
        public List<string> accessories = new();
        public string? label;
    }

    public class BaseRecord
    {
        public int first = 1;
    }

    public class Root : BaseRecord
    {
        public Stats stats = new();
        public Customization custom = new();
        public List<Weapon> weapons = new() { new("PISTOL_1", 650, true), new("PISTOL_2", 0, false) };
        public string placeholder = "-†-";

        /// <summary>
        /// A property, not a field: the expected text of the first test leaves it out, and a
        /// "Computed" key in the input counts as unknown.
        /// </summary>
        public int Computed => 42;
    }

    [Fact]
    public void Writes_public_fields_compactly_in_declaration_order_base_first()
    {
        var text = RecordJson.Write(new Root());

        // Root leaves equipped and label null, yet the text holds a complete default Outfit and an
        // empty string, so null records and null strings are written as their defaults.
        Assert.Equal(
            "{\"first\":1,\"stats\":{\"gold\":50000,\"level\":0}," +
            "\"custom\":{\"equipped\":{\"hat\":\"[...]\",\"uniform\":\"BLAZER_SUMMER_DEFAULT_BLUE\",\"hairG\":0.69803923}," +
            "\"accessories\":[],\"label\":\"\"}," +
            "\"weapons\":[{\"key\":\"PISTOL_1\",\"bullets\":650,\"owned\":true},{\"key\":\"PISTOL_2\",\"bullets\":0,\"owned\":false}]," +
            "\"placeholder\":\"-†-\"}",
            text);
    }

    [Fact]
    public void Writing_does_not_fill_the_record_it_writes()
    {
        // The writer puts out defaults for the two null fields, but it must not store them in the
        // caller's object.
        var record = new Root();
        RecordJson.Write(record);
        Assert.Null(record.custom.equipped);
        Assert.Null(record.custom.label);
    }

    [Fact]
    public void Round_trip_keeps_every_value()
    {
        var record = new Root { first = -7, placeholder = "パワー «x» \"q\"" };
        // long.MaxValue has more digits than a double can hold, so a detour through floating point
        // would change it.
        record.stats.gold = long.MaxValue;
        record.custom.equipped = new Outfit { hat = "HAT_1", hairG = 0.26666668f };
        record.custom.accessories.Add("ACCESSORY_3_GLASSES_NERDY");
        record.weapons.Add(new Weapon("SPECIAL_ARCHER", 3, true));

        var back = RecordJson.Read<Root>(RecordJson.Write(record));

        // The classes define no equality of their own, so the two records are compared by their
        // text.
        Assert.Equal(RecordJson.Write(record), RecordJson.Write(back));
        Assert.Equal(0.26666668f, back.custom.equipped!.hairG);
        Assert.Equal(long.MaxValue, back.stats.gold);
        // Two weapons come from the constructor and one was added. Appending to the constructor's
        // list on reading would give five.
        Assert.Equal(3, back.weapons.Count);
    }

    [Fact]
    public void Missing_keys_keep_the_constructor_values_and_missing_records_are_built()
    {
        var back = RecordJson.Read<Root>("{\"first\":5}");

        Assert.Equal(5, back.first);
        Assert.Equal(50000, back.stats.gold);
        Assert.Equal("-†-", back.placeholder);
        Assert.Equal(2, back.weapons.Count);
        Assert.NotNull(back.custom.equipped);
        Assert.Equal("BLAZER_SUMMER_DEFAULT_BLUE", back.custom.equipped!.uniform);
    }

    [Fact]
    public void A_nested_record_given_without_its_inner_record_gets_that_built_too()
    {
        var back = RecordJson.Read<Root>("{\"custom\":{\"accessories\":[\"A\"]}}");

        Assert.Equal(["A"], back.custom.accessories);
        Assert.Equal("[...]", back.custom.equipped!.hat);
    }

    [Fact]
    public void Unknown_keys_are_ignored()
    {
        var back = RecordJson.Read<Root>("{\"nothing\":{\"deep\":[1,2]},\"Computed\":9,\"stats\":{\"level\":3,\"extra\":true}}");

        Assert.Equal(3, back.stats.level);
        Assert.Equal(50000, back.stats.gold);
    }

    [Fact]
    public void A_list_in_the_text_replaces_the_constructor_list_whole()
    {
        var back = RecordJson.Read<Root>("{\"weapons\":[{\"key\":\"A\"},{\"key\":\"B\"},{\"key\":\"C\"}]}");

        Assert.Equal(["A", "B", "C"], back.weapons.Select(w => w.key));
        // The constructor's first weapon is owned. Merging items by position would leave "A"
        // owned, so this shows that new items are built.
        Assert.All(back.weapons, w => Assert.False(w.owned));
    }

    public class Lists
    {
        public List<Weapon> weapons = new() { new("PISTOL_1", 650, true) };
        public List<string> badges = new();
        public List<string>? notGiven;
        public List<string?> gaps = new();
    }

    [Theory]
    [InlineData("{\"custom\":{\"accessories\":null},\"weapons\":null}")]
    [InlineData("{\"custom\":{\"accessories\":[null,\"A\",null]},\"weapons\":[null,{\"key\":\"B\"},null]}")]
    public void A_list_that_is_not_declared_nullable_is_never_null_and_holds_no_null(string text)
    {
        var back = RecordJson.Read<Root>(text);

        // The expected lists follow from the text: the first case names neither "A" nor "B" and
        // must give empty lists, while in the second the nulls around "A" and "B" are dropped.
        Assert.Equal(text.Contains("\"A\"", StringComparison.Ordinal) ? ["A"] : [], back.custom.accessories);
        Assert.Equal(text.Contains("\"B\"", StringComparison.Ordinal) ? ["B"] : [], back.weapons.Select(w => w.key));
    }

    [Fact]
    public void Lists_and_items_declared_nullable_keep_their_nulls()
    {
        var back = RecordJson.Read<Lists>("{\"weapons\":[null],\"badges\":null,\"notGiven\":null,\"gaps\":[null,\"x\"]}");

        // The text [null] replaces the constructor's PISTOL_1 and then loses its null, which
        // leaves nothing.
        Assert.Empty(back.weapons);
        Assert.Empty(back.badges);
        Assert.Null(back.notGiven);
        Assert.Equal([null, "x"], back.gaps);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("5")]
    [InlineData("[{\"first\":1}]")]
    [InlineData("{\"first\":1")]
    [InlineData("{\"first\":\"one\"}")]
    [InlineData("{\"stats\":{\"gold\":1.5}}")]
    [InlineData("{\"weapons\":{\"key\":\"A\"}}")]
    [InlineData("{\"first\":1} trailing")]
    public void Text_that_is_not_the_record_fails_as_a_whole(string text)
    {
        // Bad input of each kind, from a cut-off object to 1.5 for a long, gives no partly filled
        // record: TryRead returns false with an error naming the type, and Read throws on the same
        // text.
        Assert.False(RecordJson.TryRead<Root>(text, out var record, out var error));
        Assert.Null(record);
        Assert.Contains("Root", error);
        Assert.Throws<RecordJsonException>(() => RecordJson.Read<Root>(text));
    }

    public class SelfNesting
    {
        public SelfNesting? next;
        public Stats? stats;
    }

    [Fact]
    public void A_record_type_that_holds_itself_is_built_once_not_without_end()
    {
        var back = RecordJson.Read<SelfNesting>("{}");

        Assert.NotNull(back.stats);
        Assert.NotNull(back.next);
        // The outer record gets its missing next, but that inner one keeps null, which ends the
        // recursion after one level.
        Assert.Null(back.next!.next);
    }
}
