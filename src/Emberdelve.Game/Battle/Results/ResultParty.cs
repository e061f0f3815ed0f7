using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The hero, and the knights where they fought beside him, glad over a won fight and downcast over a lost one.</summary>
/// <param name="figure">Makes a figure of the given size, as many times its size on the field.</param>
public sealed class ResultParty(Func<float, IResultFigure> figure, ResultParty.Sizes sizes) : Widget
{
    /// <summary>The scale and the room of the hero's figure and of each knight's; no knights when their scale is 0.</summary>
    public readonly record struct Sizes(float Hero, Vector2 HeroRoom, float Knight = 0, Vector2 KnightRoom = default);

    // How far below its room a weapon that hangs from a downcast hand reaches, in the figure's own units.
    private const float HungWeapon = 20;

    private IResultFigure hero = null!;
    private IResultFigure[] knights = [];

    internal IResultFigure Hero => hero;
    internal IReadOnlyList<IResultFigure> Knights => knights;

    private static DataManager Player => DataManager.Inst;

    public void Prepare(bool isClear)
    {
        hero.UpdateSkin(Player.GetHeroCard());
        Pose(hero, isClear);
        var equipped = Player.GetHeroCard().GetEquipedKnightTypes();
        foreach (var (i, knight) in knights.Index())
        {
            knight.Visible = i < equipped.Count;
            if (!knight.Visible)
                continue;
            knight.UpdateSkin(Player.GetKnightInventory().GetKnight(equipped[i]));
            Pose(knight, isClear);
        }
    }

    /// <summary>Makes the pictures that <see cref="Prepare"/> will show ready, for either outcome.</summary>
    public void MakeReady()
    {
        if (hero is null)
            return;
        hero.MakeReady(Player.GetHeroCard());
        var equipped = Player.GetHeroCard().GetEquipedKnightTypes();
        foreach (var (i, knight) in knights.Index().Where(entry => entry.Index < equipped.Count))
            knight.MakeReady(Player.GetKnightInventory().GetKnight(equipped[i]));
    }

    private static void Pose(IResultFigure figure, bool isClear)
    {
        if (isClear)
            figure.Cheer();
        else
            figure.Slump();
    }

    protected override void Build(Box root)
    {
        hero = figure(sizes.Hero);
        hero.Box.Sized(sizes.HeroRoom.X, sizes.HeroRoom.Y);
        if (sizes.Knight > 0)
            Kit.Many(out knights, Enums.KNIGHT_EQUIP_MAX, _ => figure(sizes.Knight));
        foreach (var knight in knights)
            knight.Box.Sized(sizes.KnightRoom.X, sizes.KnightRoom.Y);
        root.Row(hero.Box, knights.Select(knight => knight.Box).ToArray())
            .Spaced(Gap.None)
            .Justified(Align.Center)
            .Aligned(Align.End)
            .Padded(new Insets(Bottom: HungWeapon * sizes.Hero));
    }
}
