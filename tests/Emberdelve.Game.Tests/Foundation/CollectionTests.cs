/*
 * Pins down the helpers for arrays, shuffles and JSON that saved data relies on. The cases call
 * the helpers directly and compare whole results, including the exact JSON text, because a change
 * in that form would make existing saves unreadable.
 */
using System.Text.Json;

namespace Emberdelve.Game.Tests.Foundation;

public sealed class CollectionTests
{
    [Fact]
    public void A_short_saved_array_grows_with_zeros_or_with_records_of_the_new_members()
    {
        List<bool> grew = [];
        int[] enough = [1, 2, 3, 4, 5];

        // Two values are filled up to the four of CostType. An array of five is returned as the
        // same instance, not cut, and the callback gets true for growth and false for none.
        Assert.Equal([7, 8, 0, 0], ArrayExtensions.ResizeArrayToEnumLength<int, CostType>([7, 8], grew.Add));
        Assert.Same(enough, enough.ResizeArrayToEnumLength<int, CostType>(grew.Add));
        Assert.Equal([true, false], grew);
        // A null array yields one record per enum value, each built with its own value.
        Assert.Equal(
            Enum.GetValues<MineType>(),
            ArrayExtensions.ResizeArrayToEnumLength<Card, MineType>(null).Select(card => card.Mine)
        );
    }

    [Fact]
    public void Shuffles_reach_the_orders_they_promise()
    {
        using var driver = new HeadlessDriver();

        // Three items have 3! = 6 orders, and 200 even shuffles practically cannot miss one.
        Assert.Equal(6, OrdersAfter(list => list.Shuffle()).Count);
        // These two orders are the only ones in which no item keeps its place.
        Assert.Equal(["120", "201"], OrdersAfter(list => Enums.ShuffleList(list)));
        Assert.Equal(Enums.ShuffleArray([1, 2, 3, 4, 5, 6], seed: 3), Enums.ShuffleArray([1, 2, 3, 4, 5, 6], seed: 3));

        // The set drops repeats and sorts, so the result does not depend on which order came up
        // first.
        static SortedSet<string> OrdersAfter(Action<List<int>> shuffle) =>
            [
                .. Enumerable
                    .Range(0, 200)
                    .Select(_ =>
                    {
                        List<int> list = [0, 1, 2];
                        shuffle(list);
                        return string.Concat(list);
                    }),
            ];
    }

    [Fact]
    public void A_dictionary_is_saved_as_a_list_of_pairs()
    {
        const string text = """{"data":[{"Key":0,"Value":3},{"Key":2,"Value":1}]}""";
        var levels = new Dictionary<MineType, int> { [MineType.LEVEL_1] = 3, [MineType.LEVEL_3] = 1 };

        Assert.Equal(text, DictionaryJsonUtility.ToJson(levels));
        Assert.Equal(levels, DictionaryJsonUtility.FromJson<MineType, int>(text));
        // Of two pairs with one key the later wins, here 9 over 1, and the key is read as a plain
        // number.
        Assert.Equal(
            9,
            DictionaryJsonUtility.FromJson<MineType, int>("""{"data":[{"Key":44,"Value":1},{"Key":44,"Value":9}]}""")[
                (MineType)44
            ]
        );
        Assert.Equal("""{"items":[1,2]}""", JsonHelper.ToJson(JsonHelper.FromJson<int>("""{ "items": [1, 2] }""")));
    }

    /// <summary>
    /// The texts stand for an empty save, a JSON null and one that was cut off. ThrowsAny also
    /// accepts exceptions derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"data\":")]
    public void A_text_that_is_no_dictionary_fails(string text) =>
        Assert.ThrowsAny<JsonException>(() => DictionaryJsonUtility.FromJson<MineType, int>(text));

    private sealed record Card(MineType Mine);
}
