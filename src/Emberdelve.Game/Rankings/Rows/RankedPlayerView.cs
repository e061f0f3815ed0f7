using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A place of a ranking and the player who holds it. Tapping it opens that player's profile.</summary>
/// <param name="index">The place that it stands for, from 0, or <see cref="OwnRow"/>.</param>
public abstract class RankedPlayerView(int index, float figureScale) : Widget
{
    public const int OwnRow = -1;

    private const float ColumnTint = 0.1f;

    private RankTextTweener rankTextTweener = null!;
    private Image BackgroundImage = null!;
    private Image OutLineImage = null!;
    private RankedPlayer? player;
    private int tempRank;

    public int tempIndex => index;

    /// <summary>Whether the row is marked as the player's own.</summary>
    internal bool IsOutlined => OutLineImage.Visible;
    public bool isOn => player is not null;

    internal Button myButton { get; private set; } = null!;
    internal Label RankText { get; } = Kit.Label().Heading().OneLine();

    // A place is a big number; the word for none is smaller, and may take two lines.
    private const float PlaceSize = 40,
        NoPlaceSize = 26;
    internal Label NameText { get; } = Kit.Label().Literal();
    internal Label ScoreText { get; } = Kit.Label().Font(36).Gold().OneLine();

    protected UIHero uiHero { get; } = new(figureScale);
    protected Label LevelText { get; } = Kit.Label().Small().Muted().OneLine();
    protected Label TitleText { get; } = Kit.Label().Small().OneLine();
    protected bool isPlayerColumn => index == OwnRow;
    protected virtual bool IsTopBox => false;

    /// <param name="entry">None empties the place.</param>
    public void Show(int rank, RankingType kind, RankingData? entry)
    {
        if (entry is null)
            SetEmpty();
        else
            SetEnable(rank, kind, entry);
    }

    public virtual void SetEnable(int rank, RankingType kind, RankingData entry)
    {
        ShowPlayer(rank, entry);
        if (kind == RankingType.HERO_LEVEL)
            TextHelper.Inst.SetLevelText(ScoreText, entry.GetScore(kind));
        else
            ScoreText.Text = $"{entry.GetScore(kind):N0}";
    }

    public virtual void SetEmpty()
    {
        player = null;
        uiHero.SetEnable(false);
        rankTextTweener.StopLerp();
        myButton.Interactable = OutLineImage.Visible = false;
        LevelText.Text = TitleText.Text = NameText.Text = "";
        ScoreText.Text = "";
        if (isPlayerColumn)
            (RankText.Text, RankText.FontSize, RankText.Wraps) = (ExtraTextType.OUT_OF_RANK.Text(), NoPlaceSize, true);
        else
            TextHelper.Inst.SetRankIndexText(RankText, IsTopBox, index + 1);
        Paint(isPlayerColumn ? int.MaxValue : index);
    }

    protected void ShowPlayer(int rank, RankedPlayer entry)
    {
        (player, tempRank, myButton.Interactable) = (entry, rank, true);
        // By the account: anyone may call themselves by the player's name.
        OutLineImage.Visible = isPlayerColumn || entry.OwnerId == CloudManager.Inst.currentUID;
        Paint(rank);
        (RankText.FontSize, RankText.Wraps) = (PlaceSize, false);
        rankTextTweener.StartLerp(rank, IsTopBox);
        TextHelper.Inst.SetLevelText(LevelText, entry.PlayerLevel);
        TextHelper.Inst.SetHeroTitleText(TitleText, entry.heroTitleType);
        NameText.Text = entry.NickName;
        uiHero.SetEnable(true);
        uiHero.UpdateSkin(entry.costumType, entry.equipInfo);
    }

    /// <summary>Lays the pieces out on a card.</summary>
    protected abstract Image BuildCard();

    /// <summary>The start of a row of a list: the place, the figure, and the name with the title.</summary>
    protected Image Identity() =>
        Kit.Row(
            RankText.Wide(130),
            Kit.Stack(uiHero.Box.At(Anchor.Center)).Sized(104),
            Kit.Column(NameText.Left(), Kit.Row(LevelText, TitleText.Left().Grow()))
                .Spaced(Gap.None)
                .Justified(Align.Center)
                .Grow()
        );

    protected sealed override void Build(Box root)
    {
        rankTextTweener = RankText.Add(new RankTextTweener(RankText));
        BackgroundImage = BuildCard().Surface(isPlayerColumn ? "ui/tile" : "ui/card", Insets.Of(Gap.Medium, Gap.Small));
        root.Holding(
            myButton = Kit.Tappable(out _, BackgroundImage, Kit.Selection(out OutLineImage).Fill()).OnClick(DoRank)
        );
    }

    private void Paint(int rank)
    {
        var color = ColorBox.Inst.GetRankColumnColor(rank);
        (BackgroundImage.Material.HitEffectColor, BackgroundImage.Material.HitEffectBlend) = (
            color,
            ColumnTint * color.A
        );
    }

    private void DoRank() => MainUIManager.Inst.profileBox.SetEnable(player!, tempRank);
}
