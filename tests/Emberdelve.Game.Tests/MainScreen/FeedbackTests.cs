/*
 * Checks what the main screen shows in response to an event: toasts, particles, flying costs, the
 * map name, shines, reward icons and stat rows. Most tests trigger the effect through Main, play a
 * measured stretch of time and read the boxes; the stat rows are filled directly. MainScreenTest
 * supplies the running game, its data and TextsIn, which collects the shown texts.
 */
namespace Emberdelve.Game.Tests.MainScreen;

public sealed class FeedbackTests : MainScreenTest
{
    [Fact]
    public void A_toast_replaces_the_last_one_reuses_its_icons_and_stays_its_full_time()
    {
        var toast = Main.centerPopup;
        // An amount of zero adds no number, so only x5 appears.
        Main.CenterPopUp(new CostStruct(CostType.GOLD, 5), new CostStruct(CostType.DIA, 0));
        var icons = toast.Icons.ToArray();
        Assert.Equal(["Received", "x5"], TextsIn(toast.Box));

        Game.Play(2.1f);
        Main.CenterPopUp(new Dictionary<ItemIndex, int> { [ItemIndex.OLD_COIN] = 0, [ItemIndex.ORE_POWDER] = 7 });
        // The same icon objects must come back, not new ones that look alike.
        Assert.Equal(icons[..1], toast.Icons);
        // 4.1 seconds after the first toast but only 2 after the second: the newer one is still
        // up, so its time started afresh. Half a second later it is gone.
        Game.Play(2);
        Assert.Equal(["Received", "x7"], TextsIn(toast.Box));
        Game.Play(0.5f);
        Assert.False(toast.GetEnable());
    }

    [Fact]
    public void Every_effect_has_a_recipe_and_leaves_the_playing_list_when_it_ends()
    {
        var particles = UIParticleManager.Inst;
        // Asking for each index fails here if an effect has no recipe.
        var effects = Enum.GetValues<UIParticleIndex>().Select(particles.GetParticle).ToArray();
        Array.ForEach(effects, effect => effect.SetEnable(Vector2.Zero));

        // Waits for the slowest effect; one that never ends runs into the limit.
        Game.PlayUntil(() => !effects.Any(effect => effect.GetEnable()), limitSeconds: 5);

        Assert.Empty(particles.Playing.Intersect(effects));
        // A finished effect is handed out again, so callers share one object per index.
        Assert.Same(effects[3], particles.GetParticle(effects[3].particleIndex));
    }

    /// <summary>
    /// Each icon carries a whole share: 234 over 15 icons is 15 each, so 225 arrive.
    /// </summary>
    [Theory]
    [InlineData(CostType.DIA, 21, 20, 20)]
    [InlineData(CostType.SOUL_STONE, 234, 15, 225)]
    [InlineData(CostType.SOUL_STONE, 1000, 5, 1000)]
    public void A_cost_train_pays_as_its_icons_land(CostType cost, int amount, int icons, int paid)
    {
        var before = Data.GetCost(cost);
        Main.DoCostTrain(Main.playerBox.LevelUpButton, cost, amount);
        // The icons are already flying while the balance is unchanged; payment comes with the
        // landing.
        Assert.Equal((icons, before), (Main.Box.GetAllBelow<CostTrain>().Count(), Data.GetCost(cost)));

        Game.Play(2);
        Assert.Equal(before + paid, Data.GetCost(cost));
    }

    [Fact]
    public void A_map_name_is_clear_at_first_whole_in_the_middle_and_then_gone()
    {
        // Checked at 0.4, 1.5 and 2.6 seconds: still clear, fully visible at its resting place,
        // then hidden.
        var name = Main.alertBox.myText;
        Main.SetMapAlertText("Quarry");
        Game.Play(0.4f);
        Assert.Equal(0, name.Alpha);
        Game.Play(1.1f);
        Assert.Equal((1, Vector2.Zero), (name.Alpha, name.AnchoredPosition));
        Game.Play(1.1f);
        Assert.False(name.IsShown);
    }

    [Fact]
    public void A_slot_shines_by_its_force_level_again_and_again_until_it_is_stopped()
    {
        var image = Main.FieldLayer.AddChild(new Image());
        var tweener = image.Add(new UITweener(UITweenType.ICON_FORCE_SHINE));

        tweener.DoForceFrameTween(4);
        Game.Play(3.2f);
        Assert.Equal(0.15f, image.Material.ShineWidth, 3);
        // The shine is near the middle of its sweep at this moment, so the range allows for frame
        // steps.
        Assert.InRange(image.Material.ShineLocation, 0.45f, 0.55f);

        // Hidden before the stop on purpose: the reset has to work on an image that is not shown,
        // and three more seconds prove that no repeat was left waiting.
        image.Hide();
        tweener.StopTween();
        Game.Play(3);
        Assert.Equal(0, image.Material.ShineLocation);
    }

    [Fact]
    public void An_icon_shows_every_kind_of_reward_with_a_picture_and_the_number_that_belongs_to_it()
    {
        (GachaRollPiece Piece, ItemIconType Type, string Number)[] rewards =
        [
            (new GachaRollPiece().Initialize(SkillIndex._1_POWER_STRIKE), ItemIconType.SKILL, ""),
            (new GachaRollPiece().Initialize(Enum.GetValues<ClassType>()[^1]), ItemIconType.KNIGHT, ""),
            (new GachaRollPiece().Initialize(Enum.GetValues<AccIndex>()[^1]), ItemIconType.ACC, "+1"),
            (new GachaRollPiece().Initialize(ItemBoxType.TYPE_14, 2), ItemIconType.POTION, "x2"),
            (new GachaRollPiece().Initialize(Enum.GetValues<HeroTitleType>()[^1]), ItemIconType.HERO_TITLE, ""),
            (new GachaRollPiece().Initialize(MineralType.OPAL, 30), ItemIconType.MISC, "x30"),
            (new GachaRollPiece().Initialize(Enum.GetValues<ArtifactTypes>()[^1]), ItemIconType.ARTIFACT, ""),
            (new GachaRollPiece().Initialize(Enum.GetValues<HeroType>()[^1]), ItemIconType.HERO_COSTUM, ""),
            (new GachaRollPiece().InitializeNoAds(), ItemIconType.MISC, ""),
        ];
        // One icon serves all the rewards in turn, so a number or picture left over from the
        // previous row would be caught. The last value of an enum is used in several rows because
        // a table that is too short fails there first.
        var icon = Main.GetPoolingItemIcon(Main.FieldLayer, new(100));
        foreach (var (piece, type, number) in rewards)
        {
            icon.SetEnable(piece);
            Assert.Equal(
                (type, number, false),
                (icon.itemIconType, RichText.Strip(icon.LevelText.Text), icon.IconImage.Sprite!.IsMissing)
            );
        }
    }

    /// <summary>
    /// The difference is now minus before, in the stat's own format: 0.25 against 0.375 is -12.5%.
    /// Equal values show no brackets.
    /// </summary>
    [Theory]
    [InlineData(UnitStatsType.MOVE_SPEED, 1500, 1200, "1,500 (+300)")]
    [InlineData(UnitStatsType.MOVE_SPEED, 35, 35, "35")]
    [InlineData(UnitStatsType.EXP_PER, 0.25f, 0.375f, "25.0% (-12.5%)")]
    public void A_stat_row_shows_the_difference_in_the_stats_own_measure(
        UnitStatsType stat,
        float now,
        float before,
        string text
    )
    {
        var row = new StatsText();
        Main.FieldLayer.Holding(row);
        row.Initialize(stat, includeNameText: false);
        row.SetCompareText(now, before);
        Assert.Equal([text], TextsIn(row.Box));
    }

    [Theory]
    [InlineData(UnitStatsType.HP)]
    [InlineData(UnitStatsType.DEF)]
    public void A_stat_row_counts_the_percentage_that_the_fight_counts(UnitStatsType stat)
    {
        // A base of 1,000 and a bonus of 0.5 from another sheet give 1,000 × 1.5. UpdatePlayStats
        // has to run after the additions, because it combines the sheets.
        var stats = new IUnitStats();
        stats.AddAbility(UnitStatsSheetType.START, stat, 1000);
        stats.AddAbility(UnitStatsSheetType.STAT, IUnitStats.GetPowerStatType(stat), 0.5f);
        stats.UpdatePlayStats();
        var row = new StatsText();
        Main.FieldLayer.Holding(row);
        row.Initialize(stat, includeNameText: false);
        row.SetText(stats, isHero: true, updateColor: false);
        Assert.Equal(["1,500"], TextsIn(row.Box));
    }
}
