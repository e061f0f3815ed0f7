namespace Emberdelve.Game.World;

public sealed partial class FightResultPanel
{
    private const int RewardsPerRow = 6;
    private const float RewardSize = 150;
    private const int MostRewardRows = 3;
    private const float TitleHeight = 170;
    private const float RaysSize = 700;

    // A lost fight's screen is a dusk of the kit's ink.
    private static readonly Color LostBackdrop = Color.FromHex("#2a1420");
    private static readonly Color Rays = Color.FromHex("#fff3a8").WithAlpha(0.22f);

    private readonly Label EndTitleText = Kit.Label().Title().OneLine().Set(title => title.FontSize = 110);
    private readonly Image TitleRays = Kit.Icon("icons/rays", RaysSize).Tinted(Rays).At(Anchor.Center);
    private Image Backdrop = null!;
    private readonly Label StageNameText = Kit.Label().Heading();
    private readonly Label NextStageGuideText = Kit.Label().Small().Right();

    /// <summary>After a lost fight, where the party can grow stronger.</summary>
    internal readonly Label LossAdviceText = Kit.Label("caption.fight.loss-advice").Muted();
    private readonly PartyResultBox HeroKnightBox = new(figure);
    private readonly ConquestResultBox ConqureFieldBox = new(figure);
    private readonly RelicResultBox RandomRelicBoxRect = new(figure);
    private readonly LadderResultBox LadderBoxRect = new(figure);
    internal readonly TimerLadderResultBox TimerLadderBoxRect = new(figure);
    private readonly Box RewardHead = Kit.Grid(RewardsPerRow).Justified(Align.Center);
    private ScrollView RewardScroll = null!;
    private Box RewardBoxRect = null!;
    private Box ButtonHeadRect = null!;

    public QuestScoreBox TextBox { get; } = new();
    public Button HomeButton { get; } = Kit.Button("caption.fight.home");
    public PriceButton TryAgainButton { get; } = Kit.PriceButton(out _, ExtraTextType.RETRY);
    public PriceButton NextButton { get; } = Kit.PriceButton(out _, ExtraTextType.NEXT);

    private ResultBox[] Boxes =>
        [HeroKnightBox, ConqureFieldBox, RandomRelicBoxRect, LadderBoxRect, TimerLadderBoxRect];

    /// <summary>Sizes the shelf before the rewards appear one by one, so that nothing shifts while they do.</summary>
    private void SetRewardBox(int rewards)
    {
        var rows = Math.Clamp((rewards + RewardsPerRow - 1) / RewardsPerRow, 1, MostRewardRows);
        RewardBoxRect.Visible = rewards > 0;
        RewardScroll.High(rows * (RewardSize + Gap.Small) - Gap.Small).ScrollToStart();
    }

    protected override void Build(Box root)
    {
        RewardBoxRect = Kit.Column(
            Kit.Section("caption.adventure.rewards"),
            Kit.Column(Kit.Scroll(RewardHead).As(out RewardScroll)).Well()
        );
        ButtonHeadRect = Kit.Column(
            Kit.Even(HomeButton.OnClick(ToHome), TryAgainButton.OnClick(ToTryAgain), NextButton.OnClick(ToNext)),
            NextStageGuideText
        );
        root.With(
            // Opaque, so that nothing of the HUD's scores reads behind the outcome.
            Backdrop = new Image { IsPlain = true, Color = Theme.Ink }
                .Fill()
                .Solid(),
            new FitBox(Screen.Portrait, "Result")
                .Fill()
                .With(
                    Kit.Column(
                            new Box("Title").High(TitleHeight).Holding(TitleRays, EndTitleText),
                            Kit.Column(
                                    StageNameText,
                                    // The figures' hair and raised weapons reach above their boxes, and a cheering
                                    // party hops: keep them off the name.
                                    Kit.Column(Boxes).Spaced(Gap.Large).Padded(new Insets(Top: Gap.Huge + Gap.Large)),
                                    TextBox,
                                    LossAdviceText,
                                    RewardBoxRect,
                                    Kit.Column(ButtonHeadRect).High(200)
                                )
                                .Spaced(Gap.Large)
                                .Surface("ui/panel", Gap.Large)
                        )
                        .Spaced(Gap.Medium)
                        .Justified(Align.Center)
                        .Fill(2 * Gap.Large)
                )
        );
    }

    /// <summary>Rays that turn behind a won fight's title, a dusk behind a lost one, and the title slammed down.</summary>
    private void StageTitle(bool isClear)
    {
        Tween.Kill(TitleRays);
        TitleRays.Visible = isClear;
        if (isClear)
            TweenHelper.Inst.DoRotateAnimation(TitleRays);
        Backdrop.Color = isClear ? Theme.Ink : LostBackdrop;
        Tween.Kill(EndTitleText);
        EndTitleText.SetScale(isClear ? 0.4f : 2.2f);
        EndTitleText.ScaleTo(1, fadeT).Eased(isClear ? Ease.OutBack : Ease.OutBounce);
    }
}
