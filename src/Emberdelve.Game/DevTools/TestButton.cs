/*
 * Grants a large fixed amount of each knight, hero skill, ingot, mineral, item, item box and
 * listed currency to the current player, then opens the menus. The work sits in the static
 * DoButton, so the cheat panel's command runs it without this widget, and the button only calls it
 * on a click.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>
/// A button that grants plenty of everything and opens every menu. It hides itself: a maker shows it to use it, and it
/// acts only in the makers' build.
/// </summary>
public sealed class TestButton : Widget
{
    private const float ButtonWidth = 300;
    private const int Knights = 100;
    private const int Skills = 1000;
    private const int Ingots = 10_000;
    private const int Minerals = 100_000;
    private const int Items = 1000;
    private const int Boxes = 1000;
    private const int Currency = 1_000_000;

    private static readonly CostType[] Currencies =
    [
        CostType.GOLD,
        CostType.DIA,
        CostType.GEM_STONE,
        CostType.SOUL_STONE,
    ];

    public Button myButton { get; } = Kit.Button(Caption.Of("전부 지급")).Compact().Danger();

    public static void DoButton()
    {
        // Any other build leaves here before the player is touched, so the cheat panel's command
        // grants nothing there either.
        if (GameManager.Inst.buildType != BuildType.FOR_VIDEO)
            return;
        var player = DataManager.Inst;
        Cheats.Each<ClassType>(knight => player.SetKnightCount(knight, true, Knights));
        foreach (var skill in SkillDataBox.Inst.GetHeroSkills())
            player.SetSkillCount(skill, true, Skills);
        Cheats.Each<MineralType>(mineral => player.SetIngot(mineral, true, Ingots));
        Cheats.Each<MineralType>(mineral => player.SetMineral(mineral, true, Minerals));
        Cheats.Each<ItemIndex>(item => player.SetItemCount(true, item, Items));
        Cheats.Each<ItemBoxType>(box => player.SetItemBoxCount(box, true, Boxes));
        foreach (var currency in Currencies)
            player.SetCost(currency, true, Currency, CostBoxAnimationLevel.UPPER);
        Cheats.OpenMenus();
    }

    protected override void Build(Box root)
    {
        root.Holding(myButton.OnClick(DoButton));
        root.Sized(ButtonWidth, Kit.TouchSize).At(Anchor.BottomRight, -Gap.Medium, Gap.Medium);
        // The button is laid out and wired before it is hidden, so setting Visible is enough to
        // bring it into use.
        Visible = false;
    }
}
