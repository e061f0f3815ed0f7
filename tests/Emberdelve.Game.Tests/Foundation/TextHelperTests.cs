/*
 * Fixes the exact strings that TextHelper produces for numbers, times, ranks and rich text, markup
 * included. Size tags are derived from the font size passed in or read from the label, so the
 * expected sizes are worked out from it. The game driver supplies the services behind
 * TextHelper.Inst and is closed after each test.
 */
namespace Emberdelve.Game.Tests.Foundation;

public sealed class TextHelperTests : IDisposable
{
    private readonly GameDriver game = GameDriver.WithServices();

    private static TextHelper Text => TextHelper.Inst;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Big_numbers_show_each_unit_that_is_not_zero()
    {
        Assert.Equal("0", Text.GetPowerStringBig(0, 20));
        Assert.Equal("5<size=19.2>K</size>", Text.GetPowerStringBig(5000, 19.2f));
        // The empty thousands group is dropped and the rest is not padded, so 1,000,003 reads as
        // 1M and 3.
        Assert.Equal("1<size=20>M</size>3", Text.GetPowerStringBig(1_000_003, 20));
        // Korean units go by four digits, which splits 123,456,789 into 1, 2345 and 6789.
        Assert.Matches("^1<.+>2345<.+>6789$", Text.FormatKoreanNumber(123_456_789, 20));
    }

    /// <summary>
    /// What exceeds the cap moves behind the plus: 18 of 5 shows 5/5 and 13 over.
    /// </summary>
    [Theory]
    [InlineData(12, 20, "12/20")]
    [InlineData(18, 5, "5/5 +13")]
    [InlineData(1_250_080, 250_000, "250,000/250,000 +1,000,080")]
    public void A_counter_is_grouped_and_never_shows_more_than_its_cap(long count, long cap, string shown) =>
        Assert.Equal(shown, TextHelper.Counter(count, cap));

    /// <summary>
    /// The culture comes from the game language, so the machine's own settings don't matter. French
    /// groups with a narrow no-break space.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.ENG, "1,234,567.5")]
    [InlineData(LanguageType.DEU, "1.234.567,5")]
    [InlineData(LanguageType.FRA, "1\u202F234\u202F567,5")]
    [InlineData(LanguageType.JPN, "1,234,567.5")]
    public void Numbers_are_grouped_as_the_language_writes_them(LanguageType language, string shown) =>
        Assert.Equal(shown, 1_234_567.5.ToString("N1", LanguageNumbers.CultureOf(language)));

    [Fact]
    public void Fractions_keep_one_or_two_decimals()
    {
        // One decimal is kept when the second would be zero, otherwise two.
        Assert.Equal(
            ["0.0", "25.0", "12.5", "3.14"],
            new[] { 0, 25, 12.5f, 3.14159f }.Select(Text.ToStringWithoutZero)
        );
        // Percentage stats are stored as fractions and multiplied by 100; plain stats are rounded
        // to whole numbers.
        Assert.Equal("25.5%", Text.GetAbiStrings(UnitStatsType.AD_PER, 0.255f));
        Assert.Equal("1,235", Text.GetAbiStrings(UnitStatsType.ASPD, 1234.6f));
    }

    [Fact]
    public void Times_are_rounded_to_the_millisecond_and_then_cut()
    {
        // 90,061 seconds are one day plus 3,661 seconds; below a day the day part is left out.
        Assert.Equal("1d 01:01:01", Text.GetTimerString(90_061));
        Assert.Equal("23:59:59", Text.GetTimerString(86_399));
        Assert.Equal("2d 22:07:36", Text.GetTimerString(new TimeSpan(2, 22, 7, 36)));
        // Cutting alone would give 00:59; rounding to the millisecond first makes it 60 seconds.
        Assert.Equal("01:00", Text.GetTimerString(59.9996f, onlyMinute: true));
        Assert.Equal("-- : -- : --", Text.GetTimerString(-1, onlyMinute: true));
        // The ladder form drops whole minutes, so 75.5 shows 15.50. As a float, 0.7 lies just
        // under its value and would be cut to 00.69 without the rounding.
        Assert.Equal(
            ["12.34", "15.50", "00.70"],
            new[] { 12.345f, 75.5f, 0.7f }.Select(Text.GetTimerLadderTimerString)
        );
    }

    [Fact]
    public void Ranks_have_a_suffix_up_to_the_tenth() =>
        Assert.Equal(
            ["Unranked", "1<size=30>st</size>", "3<size=30>rd</size>", "10<size=30>th</size>", "11."],
            new[] { -1, 1, 3, 10, 11 }.Select(rank => Text.GetRankText(rank, 40))
        );

    [Fact]
    public void A_podium_rank_has_a_small_word_and_a_full_point_while_a_level_keeps_its_point_small()
    {
        // From a font of 40, the rank word takes 70 percent and the level prefix 80.
        var label = Kit.Label().Font(40);
        Text.SetRankIndexText(label, isTopBox: true, 1);
        Assert.Equal("<size=28>Rank</size>.1", label.Text);
        Text.SetLevelText(label, 7);
        Assert.Equal("<size=32>Lv.</size>7", label.Text);
    }

    [Fact]
    public void A_coloured_placeholder_can_still_be_filled()
    {
        // The colour tag wraps the front text together with placeholder 1, and both placeholders
        // survive for string.Format.
        var format = Text.StringFormatColorReplace(1, "{0} Lv.{1}", TextColorType.WHITE, frontText: "Lv.");
        Assert.Equal("Hero <color=#FFFFFFFF>Lv.5</color>", string.Format(format, "Hero", 5));
    }

    [Fact]
    public void A_text_that_lacks_the_language_is_empty()
    {
        // The current language reads index 1 here, so a list with one entry has nothing for it.
        Assert.Equal("one", Text.GetNameOrInfo(["zero", "one"]));
        Assert.Equal("", Text.GetNameOrInfo(["zero"]));
        Assert.Equal("ERROR", Text.GetNameOrInfo(null));
    }
}
