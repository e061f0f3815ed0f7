/*
 * Reads the game's texts through its data boxes and helpers and compares them with expected
 * strings. One test sweeps whole enums for missing texts, two more pin how names, numbers and
 * colour tags are joined, and the last two work on changed content. The tests that read from a
 * running game start it with GameDriver.WithServices first, because the Inst singletons are asked
 * only after that. Where content is changed, EditedContent comes first, then the write, and then
 * the load or start that is to see it.
 */
namespace Emberdelve.Game.Tests.Design;

/// <summary>
/// The language is state shared through GameManager.Inst, so a test that expects words of one
/// language sets it after the start and before it asks for a text.
/// </summary>
public sealed class TranslationTests
{
    [Fact]
    public void Every_record_has_its_texts()
    {
        using var game = GameDriver.WithServices();
        // Filling the array runs the lookups at once, so a key without a record fails here if its
        // lookup throws. The long item texts also go through string.Format with three values: {0}
        // to {2} are filled, while a {3} or a broken brace throws a FormatException.
        string[] texts =
        [
            .. Each<SkillIndex>(key => SkillDataBox.Inst.GetInformation(key).GetName()),
            .. Each<SkillIndex>(key => SkillDataBox.Inst.GetInformation(key).GetInfo()),
            .. Each<ItemIndex>(key => ItemDataBox.Inst.GetItemInformation(key).GetNameString()),
            .. Each<ItemIndex>(key => ItemDataBox.Inst.GetItemInformation(key).GetInfoString()),
            .. Each<ItemIndex>(key =>
                string.Format(ItemDataBox.Inst.GetItemInformation(key).GetBigInfoString(), 1, 2, 3)
            ),
            .. Each<ItemBoxType>(key => ItemDataBox.Inst.GetItemBoxInformation(key).GetNameString()),
            .. Each<ItemBoxType>(key => ItemDataBox.Inst.GetItemBoxInformation(key).GetInfoString()),
            .. Each<PotionType>(key => PotionDataBox.Inst.GetPotionInformation(key).GetName()),
            .. Each<ClassType>(key => KnightDataBox.Inst.GetClassInformation(key).GetName()),
            .. Each<HeroTitleType>(key => HeroDataBox.Inst.GetHeroTitleInformation(key).GetTitleString()),
            .. Each<RandomRelicType>(key => AccDataBox.Inst.GetRandomRelicInformation(key).GetNameString()),
            .. Each<RuneCategories>(key => AccDataBox.Inst.GetRuneCategoriesInformation(key).GetNameString()),
            .. Each<RuneLevel>(AccDataBox.Inst.GetRuneGradeName),
            .. Each<SlotOptionType>(key => SlotOptionDataBox.Inst.GetSlotOptionInformation(key).GetName()),
            .. Each<HammerUpgradeType>(key => HammerDataBox.Inst.GetHammerInformation(key).GetName()),
            .. Each<HammerUpgradeType>(key => HammerDataBox.Inst.GetHammerInformation(key).GetInfo()),
            .. Each<BuffType>(key => SkillDataBox.Inst.GetBuffName(key, 0)),
            .. Each<NerfType>(key => SkillDataBox.Inst.GetNerfName(key, 0)),
            .. Each<UnitStatsType>(HeroStatsSheetDataBox.Inst.GetStatsDetailInfos),
            .. Each<GuildUpgradeType>(HeroStatsSheetDataBox.Inst.GetName),
            .. Enumerable
                .Range(0, 8)
                .Select(tier => HeroStatsSheetDataBox.Inst.GetName(GoldUpgradeType.DAMAGE_BASE, tier)),
        ];

        // Checked after the sweep, so that a lookup which logs an error and still returns some
        // text fails the test as well.
        Assert.Empty(game.Logged.Errors);
        // Compares whole elements, not parts of them: one text that is exactly empty is enough to
        // fail.
        Assert.DoesNotContain("", texts);

        // Takes the keys from the enum itself, so a member added later is swept without a change
        // to the list above, and needs its texts from then on.
        static IEnumerable<string> Each<T>(Func<T, string> text)
            where T : struct, Enum => Enum.GetValues<T>().Select(text);
    }

    [Fact]
    public void Composed_texts_put_their_pieces_together()
    {
        using var game = GameDriver.WithServices();
        // The expected strings below are English, so the test does not lean on the language that
        // the game starts with.
        GameManager.Inst.currentLanguageType = LanguageType.ENG;
        var texts = TranslateDataBox.Inst;

        Assert.Equal("Attack First", texts.GetAutoSmeltToggleString(AutoSmeltToggleType.DAMAGE_FIRST));
        // The number 9, cast to the toggle type, gives an empty text and no exception. The
        // language selector further down is stricter and throws for 10.
        Assert.Equal("", texts.GetAutoSmeltToggleString((AutoSmeltToggleType)9));
        Assert.Equal("Items", texts.GetInventoryPaneleString(ItemInfoPanelType.GOLD_APPLE));
        // A language is named in its own script, even while English is selected.
        Assert.Equal("日本語", texts.GetLanguageTypeString(LanguageType.JPN));
        // The level counts from zero and the numeral from one, so 3 reads IV.
        Assert.Equal("Rage IV", SkillDataBox.Inst.GetBuffName(BuffType.RAGE, 3));
        Assert.Equal("Crit Damage Claw", AccDataBox.Inst.GetAccInformation(AccIndex.CRIT_DAMAGE_HIGH).GetName());
        // This bonus is written as a percentage with one decimal, the title's below as a whole
        // number with its thousands grouped.
        Assert.Equal(
            "<color=green>Final Damage</color> +100.0%",
            HeroDataBox.Inst.GetHeroInformation(HeroType.TYPE_14).GetOptionInfoString()
        );
        Assert.Equal(
            "<color=green>Attack</color> +8,000",
            HeroDataBox.Inst.GetHeroTitleInformation(HeroTitleType.TYPE_9).GetOptionInfoString()
        );
        // The potion's type decides how its value is written: 0.3 is a share and reads +30%, while
        // the 25 of the speed potion below is shown as it is.
        Assert.Equal(
            "EXP Gain <color=yellow>+30%</color> for 60 seconds.",
            new PotionInformation(PotionType.EXPERIENCE_1, default, 60, 0.3f).GetInfo()
        );
        Assert.Equal(
            "Move Speed <color=yellow>+25</color> for 60 seconds.",
            new PotionInformation(PotionType.SPEED_2, default, 60, 25).GetInfo()
        );
        Assert.Throws<NotSupportedException>(() => TranslateDataBox.GetLanguageSelector((LanguageType)10));
        // A training keeps its two plus signs, drawn smaller in the colour of its tier.
        var training = HeroStatsSheetDataBox.Inst.GetName(GoldUpgradeType.DAMAGE_BASE, 0);
        // Empty text gives the bare colour tags. The small plus signs are then put in before the
        // closing tag, so the expected ending follows whatever opening tag the helper writes for
        // yellow.
        var yellow = TextHelper.Inst.GetHTMLString(TextColorType.YELLOW, "");
        // Stripped of its tags, the name shows that the tier's word, the stat and the plus signs
        // join with the right spacing.
        Assert.Equal("Novice Attack++", RichText.Strip(training));
        Assert.EndsWith(yellow.Replace("</color>", "<size=80%>++</size></color>"), training);
    }

    /// <summary>
    /// The level format is a template, with {0} for the size of the small part and {1} for the
    /// level; Chinese puts the level first. The rank of 2 takes "nd" in English, one sign after it
    /// in Japanese, and one on either side in Chinese. The numeral follows a space in English
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.ENG, "Lv.7", "<size={0}>Lv.</size>{1}", "2<size=20>nd</size>", "Rage IV")]
    [InlineData(LanguageType.JPN, "Lv.7", "<size={0}>Lv.</size>{1}", "2<size=20>位</size>", "激怒IV")]
    [InlineData(
        LanguageType.CHN_SIMPLE,
        "7级",
        "{1}<size={0}>级</size>",
        "<size=20>第</size>2<size=20>名</size>",
        "狂怒IV"
    )]
    public void Joined_names_take_the_order_and_spacing_of_the_language(
        LanguageType language,
        string level,
        string levelFormat,
        string second,
        string rage
    )
    {
        using var game = GameDriver.WithServices();
        GameManager.Inst.currentLanguageType = language;

        Assert.Equal(level, TextHelper.Inst.GetLevelText(7));
        Assert.Equal(levelFormat, TextHelper.Inst.GetLevelString(skipSize: false));
        // The second argument is the size given to the small parts around the rank, which is why
        // 20 stands in the expected tags.
        Assert.Equal(second, TextHelper.Inst.GetRankText(2, 20));
        Assert.Equal(rage, SkillDataBox.Inst.GetBuffName(BuffType.RAGE, 3));
    }

    /// <summary>
    /// The three ways to differ are a key that is missing (null), a text whose placeholders do not
    /// match the English, and a key that English lacks.
    /// </summary>
    [Theory]
    [InlineData("Extraarray.CLOSE", null, "a translation")]
    [InlineData("Extraarray.CLOSE", "Schließen {0}", "placeholders")]
    [InlineData("Extraarray.UNHEARD_OF", "Nie gehört", "a key that English has")]
    public void A_language_that_differs_from_the_English_is_refused(string key, string? text, string complaint)
    {
        using var content = new EditedContent();
        var german = Content.Read<Dictionary<string, string>>("text/DEU.json");
        // Removing comes first so that a null text leaves the key out. For a key that was not
        // there it does nothing, and the assignment below then adds it.
        german.Remove(key);
        if (text is not null)
            german[key] = text;
        content.Write("text/DEU.json", System.Text.Json.JsonSerializer.Serialize(german));

        var fault = Assert.Throws<ContentException>(Texts.Load);

        // The fault must name the German file, the one that was changed, and not the English one
        // it is compared with.
        Assert.Equal("text/DEU.json", fault.File);
        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    public void An_empty_piece_of_the_bad_word_list_refuses_nobody()
    {
        using var content = new EditedContent();
        // Split at its commas, this list gives "aa", "", "bb" and "". Each string contains the
        // empty one, so a check that kept those pieces would refuse every nickname.
        content.Write("data/bad-words.json", """{ "badWords": "aa,,bb," }""");
        // Started after the write, so that the game reads the changed list. The game is also
        // disposed before the content, since using declarations end in reverse order.
        using var game = GameDriver.WithServices();

        Assert.True(TranslateDataBox.Inst.CheckBadWords("Abbot"));
        // "Ember" holds neither "aa" nor "bb", so an empty piece is all that could refuse it,
        // whereas "Abbot" above is refused for its "bb".
        Assert.False(TranslateDataBox.Inst.CheckBadWords("Ember"));
        // Compared as the service compares nicknames: in any case, and through marks that take no space.
        Assert.True(TranslateDataBox.Inst.CheckBadWords("AB​BOT"));
    }
}
