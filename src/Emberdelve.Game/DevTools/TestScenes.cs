/*
 * Maps scene names to builders that fill a root node with a gallery to look through. Each builder
 * ends in Open, which adds the camera and the canvas and puts the content into a scroll. Showing
 * wraps the galleries that are plain boxes, while the recording scene first adds its component and
 * shows that component's controls. The galleries take their entries from enums, the knight classes
 * or the data box's lengths; only the animation buttons and the number of force levels are fixed
 * here.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>Scenes that show every figure, icon or label of a kind, for checking them by eye.</summary>
public static class TestScenes
{
    private const int ForceLevels = 12;

    public static IReadOnlyDictionary<string, Action<Node>> Builders { get; } =
        new Dictionary<string, Action<Node>>
        {
            ["ChrTest"] = Showing(ChrTestManager),
            ["ChrAnimationRecord"] = root => Open(root, root.AddOnChild(new ChrAnimationRecord()).Controls()),
            ["ItemIconTest"] = Showing(ItemIconTestHelper),
            ["LadderTest"] = Showing(LadderTestManager),
            ["MinionTest"] = Showing(MinionTestManager),
            ["ForceTextTest"] = Showing(TestForceTextHandler),
        };

    /// <summary>A button for each choice.</summary>
    public static Box Choices<T>(IEnumerable<T> choices, Action<T> choose) =>
        Kit.Grid(
            4,
            choices
                .Select(choice => Kit.Button(Caption.Of($"{choice}")).Compact().OnClick(() => choose(choice)))
                .ToArray()
        );

    /// <summary>
    /// Keeps the method and calls it only when a root is given, so filling Builders creates no
    /// widgets and each opening gets new ones.
    /// </summary>
    private static Action<Node> Showing(Func<Box> content) => root => Open(root, content());

    /// <summary>
    /// The content is an argument, so it is complete before the camera, canvas and particle manager
    /// below exist; code that builds a gallery cannot count on them.
    /// </summary>
    private static void Open(Node root, Box content)
    {
        root.AddOnChild(new Camera { Background = Color.FromHex("#4d5a6b") });
        var canvas = root.AddChild(new Canvas());
        canvas.Add(new MyCanvas(canvas));
        canvas.With(Kit.Column(Kit.Scroll(content)).Fill(Gap.Medium), new UIParticleManager().Box);
    }

    private static Label Text(string text) => Kit.Label(Caption.Of(text)).Small();

    private static Box Figure(Action<UIHero> dress)
    {
        var figure = new UIHero(1.2f);
        var box = figure.Box;
        // Runs after Box has been read, and changes the figure behind that same box.
        dress(figure);
        return box;
    }

    private static Box ChrTestManager() =>
        Kit.Column(
            Kit.Grid(6, Enum.GetValues<HeroType>().Select(skin => Figure(figure => figure.UpdateSkin(skin))).ToArray()),
            Kit.Grid(6, KnightInventory.Classes.Select(knight => Figure(figure => figure.UpdateSkin(knight))).ToArray())
        );

    private static Box ItemIconTestHelper()
    {
        var design = EquipDataBox.Inst;
        return Kit.Column(
            Icons(EquipmentType.WEAPON, design.GetWeaponLength()),
            Icons(EquipmentType.SHIELD, design.GetShieldLength()),
            Icons(EquipmentType.HELMET, design.GetHelmetLength()),
            Icons(EquipmentType.ARMOR, design.GetArmorLength()),
            Icons(EquipmentType.CLOAK, design.GetCloakLength()),
            Icons(EquipmentType.BOOTS, design.GetBootsLength())
        );

        static Box Icons(EquipmentType slot, int count)
        {
            var grid = Kit.Grid(9, Kit.Widgets(out ItemIcon[] icons, count));
            foreach (var (index, icon) in icons.Index())
            {
                icon.Box.Sized(104);
                // The index is the item's number within its slot: a length of 3 gives cards 0, 1
                // and 2.
                icon.SetEnable(new EquipmentCard(slot, index));
            }
            return grid;
        }
    }

    private static Box LadderTestManager() =>
        Kit.Column(Enum.GetValues<LadderTier>().Select(tier => LadderTestObject(new(tier))).ToArray());

    /// <summary>
    /// One card feeds the figure, the league name, the power and the two stats, AD above HP, so the
    /// whole row describes the same opponent.
    /// </summary>
    private static Box LadderTestObject(LadderHeroCard card)
    {
        var (league, stats) = (Kit.Label(), card.GetLastStats());
        TextHelper.Inst.SetLeagueNameText(league, card.tempTier);
        return Kit.Row(
                Figure(figure => figure.UpdateSkin(card)),
                Kit.Even(
                        league,
                        Text($"{card.GetPower():N0}"),
                        Text(
                            $"{stats.GetStatsLong(UnitStatsSheetType.FINAL_START, UnitStatsType.AD):N0}\n{stats.GetStatsLong(UnitStatsSheetType.FINAL_START, UnitStatsType.HP):N0}"
                        )
                    )
                    .Grow()
            )
            .Aligned(Align.Center);
    }

    private static Box MinionTestManager()
    {
        // The array is needed because the buttons and the grid must share the same widgets; a lazy
        // Select would make new ones on each pass, and the buttons would drive figures that are
        // not on screen.
        var minions = Enum.GetValues<MinionIndex>().Select(kind => new MinionTestObject(kind)).ToArray();
        return Kit.Column(
            Choices(
                [UnitAniType.IDLE, UnitAniType.WALK, UnitAniType.ATTACK, UnitAniType.DEAD],
                clip => Array.ForEach(minions, minion => minion.DoAni(clip))
            ),
            Kit.Grid(8, minions)
        );
    }

    private static Box TestForceTextHandler()
    {
        var grid = Kit.Grid(4, Kit.Widgets(out ForceLevelText[] labels, ForceLevels));
        foreach (var (level, label) in labels.Index())
        {
            label.Box.High(Kit.SlotSize);
            // Set before UpdateText, so that the first text is already written with the background
            // particle off.
            label.spawnBackgroundParticle = false;
            // Levels run from 0 to 11, hence visibleZero for the first label.
            label.UpdateText(visibleZero: true, level);
        }
        return grid;
    }
}
