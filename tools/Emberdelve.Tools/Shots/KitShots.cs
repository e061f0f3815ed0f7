/*
 * Builds a single popup from the kit's widgets and photographs it twice, the second time with its
 * dropdown tapped. The layout is one expression whose out variables hand back the widgets; the
 * lines after it fill them with sample data. Bind sets up the tabs of both rows.
 */
namespace Emberdelve.Tools;

/// <summary>Every piece of the kit on one page, to judge a change to it.</summary>
internal sealed class KitShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using var game = GameDriver.InTown();
        game.ClosePopups();
        var card = DataManager.Inst.GetHeroCard();
        var (hero, knight, stat) = (new UIHero(), new UIHero(), new StatsText());
        // The box joins the popup layer before its panel and column are built. The out variables
        // are assigned as the arguments are evaluated, so the widgets exist once this statement
        // ends.
        MainUIManager
            .Inst.PopupLayer.AddChild(new Box())
            .Panel(ExtraTextType.DETAIL, onClose: () => { })
            .Column(
                Kit.Even(Kit.Widgets(out MenuToggle[] tabs, 4)),
                Kit.Even(Kit.Widgets(out MenuToggle[] stackedTabs, 5)),
                Kit.Row(hero, knight, Kit.Grid(2, Kit.Widgets(out ItemIcon[] icons, 4))).Card().Justified(Align.Center),
                stat,
                Kit.ValueRow(ExtraTextType.REWARD_GOT, out var value),
                Kit.Gauge(out var gauge, Hue.Violet),
                Kit.Section(ExtraTextType.PANEL_OPTION),
                Kit.Even(Kit.Toggle(out var toggle, ExtraTextType.BGM), Kit.Slider(out var slider)),
                Kit.Even(Kit.TextField(out var field, ExtraTextType.PUT_YOUR_NAME), Kit.Dropdown(out var dropdown)),
                Kit.Spacer(),
                Kit.Even(
                    Kit.Button(ExtraTextType.EQUIP_DESTROY).Danger(),
                    Kit.PriceButton(out var price, ExtraTextType.UPGRADE),
                    Kit.PriceButton(out var dear)
                )
            );

        foreach (var (i, tab) in tabs.Index())
            Bind(tab, MenuToggleType.MINERALS, i);
        foreach (var (i, tab) in stackedTabs.Index())
            Bind(tab.Stacked(), MenuToggleType.ACC, i);
        hero.UpdateSkin(card);
        // The index ^1 takes the last card, as it does for the title and the accessory below; an
        // empty list would throw.
        knight.UpdateSkin(DataManager.Inst.GetKnightInventory().GetKnightCards()[^1]);
        icons[0].SetEnable(card.GetEquipedCard(EquipmentType.WEAPON));
        icons[1].SetEnable(new CostStruct(CostType.GOLD, 1_250_000));
        icons[2].SetEnable(Enum.GetValues<HeroTitleType>()[^1]);
        icons[3].SetEnableAcc(new AccCard(Enum.GetValues<AccIndex>()[^1]));
        stat.Initialize(UnitStatsType.AD, includeNameText: true);
        stat.SetCompareText(1520L, 1200L);
        (value.Text, gauge.Label.Text, gauge.Value, slider.Value, toggle.IsOn) = ("1,284", "74%", 0.74f, 0.3f, true);
        // One price is affordable and the other not, so both states are on the page.
        price.SetPrice(SpriteBox.Inst.GetCostIcon(CostType.SOUL_STONE), 450, isAffordable: true);
        dear.SetPrice(SpriteBox.Inst.GetCostIcon(CostType.DIA), 2000, isAffordable: false);
        dropdown.Options = ["한국어", "日本語", "简体中文", "Tiếng Việt"];
        // Text with a tag and a non-Latin letter, to show how the field draws both.
        game.Type(field, "<b>Ember 剣");
        yield return "pieces";

        game.Tap(dropdown);
        yield return "dropdown";
    }

    private static void Bind(MenuToggle tab, MenuToggleType type, int index)
    {
        tab.Initialize(type, index, _ => { });
        // Index 0 alone is toggled, so each row shows one chosen tab among plain ones.
        tab.SetToggled(index == 0);
        tab.UpdateLocked();
    }
}
