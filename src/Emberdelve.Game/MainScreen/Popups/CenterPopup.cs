/*
 * Shows a short-lived band that announces a level-up, a power gain or received items, then removes
 * itself. Each entry point goes through Begin, which clears the previous content and restarts the
 * timer, so a new message replaces the one on screen instead of queuing. Item messages then take
 * pooled icons through AddIcons and finish with a particle burst. OnUpdate counts the time down
 * and starts the closing turn, which ends in SetDisable.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The toast in the middle of the screen: a level-up, a rise in power, or things received.</summary>
public sealed class CenterPopup : Widget
{
    /// <summary>
    /// Counted from Begin, so the 0.3 second opening turn falls within these 2 seconds, and the
    /// closing turn adds another 0.3.
    /// </summary>
    private const float disableTime = 2;
    private const float TurnSeconds = 0.3f;
    /// <summary>
    /// Tilt turns degrees into a vertical scale by cosine: the band opens from about 0.91 of its
    /// height to 1, and closes from 1 to about 0.71 while fading.
    /// </summary>
    private const float TiltIn = -25;
    private const float TiltAway = 45;
    private const int IconsPerRow = 7;
    private static readonly Vector2 IconSize = new(120);

    private readonly List<ItemIcon> enableItemIcon = [];
    private readonly UITweener tweener = new(UITweenType.BACKGROUND_FADE);
    private Box BoxRect = null!;
    private Label TitleText = null!;
    private Box ItemBox = null!;
    private PowerBox powerBox = null!;
    private float t;
    /// <summary>
    /// Set once the closing turn has begun, so that OnUpdate doesn't start it again on each update.
    /// </summary>
    private bool startDespawn;

    public IReadOnlyList<ItemIcon> Icons => enableItemIcon;
    public string Title => TitleText.Text;

    public void SetEnable(CenterPopupType centerPopupType, long power)
    {
        Begin(centerPopupType);
        // Only a power gain uses the number; for other types the band shows just its title.
        if (centerPopupType != CenterPopupType.POWER_UP)
            return;
        Burst(UIParticleIndex.POWER_UP);
        powerBox.UpdateText(power);
    }

    /// <summary>Shows the level-up, and pays its reward.</summary>
    public void SetEnableLevelUp(LevelUpRewardItems rewardItems)
    {
        // Gold and dia are always listed, but gem only when there is some, so no empty gem icon
        // appears.
        CostStruct[] rewards =
            rewardItems.gem.Count > 0
                ? [rewardItems.gold, rewardItems.dia, rewardItems.gem]
                : [rewardItems.gold, rewardItems.dia];
        // The reward is paid before anything is shown, so it doesn't depend on the popup running
        // to its end.
        foreach (var reward in rewards)
            DataManager.Inst.SetCost(reward.costType, true, reward.Count, CostBoxAnimationLevel.UPPER);
        Begin(CenterPopupType.HERO_LEVEL_UP);
        AddIcons(rewards, (icon, reward) => icon.SetEnable(reward));
        Burst(UIParticleIndex.LEVEL_UP);
    }

    /// <summary>
    /// Entries with a count of zero get no icon.
    /// </summary>
    public void SetEnable(IEnumerable<KeyValuePair<ItemIndex, int>> rewardItems) =>
        ShowItems(rewardItems.Where(item => item.Value != 0), (icon, item) => icon.SetEnable(item.Key, item.Value));

    public void SetEnable(params CostStruct[] costStructs) =>
        ShowItems(costStructs, (icon, cost) => icon.SetEnable(cost));

    public void SetEnable(IEnumerable<GachaRollPiece> rollPieces) =>
        ShowItems(rollPieces, (icon, piece) => icon.SetEnable(piece));

    public void SetEnable(MineralStruct mineralStruct) => ShowItem(icon => icon.SetEnable(mineralStruct));

    public void SetEnable(PotionType potionType, int amount) => ShowItem(icon => icon.SetEnable(potionType, amount));

    public void SetEnable(ItemBoxType itemBoxType, int amount) => ShowItem(icon => icon.SetEnable(itemBoxType, amount));

    public void SetEnable(ItemIndex itemIndex, int amount) => ShowItem(icon => icon.SetEnable(itemIndex, amount));

    public void SetEnable(SkillIndex skillIndex) => ShowItem(icon => icon.SetEnable(skillIndex));

    public void SetEnable(ClassType classType) => ShowItem(icon => icon.SetEnable(classType));

    public void SetEnable(AccCard accCard) => ShowItem(icon => icon.SetEnableAcc(accCard));

    public void SetEnable(HeroTitleType heroTitleType) => ShowItem(icon => icon.SetEnable(heroTitleType));

    public void SetEnable(HeroType costumType) => ShowItem(icon => icon.SetEnable(costumType));

    public void SetDisable()
    {
        // Stops a turn in progress before the tilt is reset, or it would go on changing the scale
        // of the hidden band.
        Tween.Kill(BoxRect);
        Tilt(0);
        Visible = false;
    }

    public bool GetEnable() => Visible;

    protected override void Build(Box root)
    {
        root.Fill().Hidden();
        BoxRect = Kit.Column(
                Kit.Label(out TitleText).Title().Gold(),
                Kit.Widget(out powerBox),
                Kit.Grid(1).As(out var grid).Justified(Align.Center).Hug()
            )
            .Surface("ui/band", Insets.Of(Gap.Large, Gap.Medium))
            // Across the middle of the screen, below the stage's box and the hero's place in the town.
            .Covering(Anchor.Left, Anchor.Right);
        ItemBox = grid;
        root.AddChild(BoxRect).Add(tweener);
    }

    protected override void OnUpdate()
    {
        if (startDespawn)
            return;
        if (t > 0)
        {
            t -= Time.Delta;
            return;
        }
        startDespawn = true;
        // Turn first kills the tweens on the band, so the fade is started after it. Both last
        // TurnSeconds, and the band is hidden when the turn completes.
        Turn(0, TiltAway).OnComplete(SetDisable);
        BoxRect.OpacityTo(0, TurnSeconds);
    }

    /// <summary>
    /// Passes the fill action itself as the only item, so a single icon takes the same path as a
    /// list.
    /// </summary>
    private void ShowItem(Action<ItemIcon> fill) => ShowItems([fill], (icon, fillIcon) => fillIcon(icon));

    private void ShowItems<T>(IEnumerable<T> items, Action<ItemIcon, T> fill)
    {
        Begin(CenterPopupType.GET_ITEM);
        AddIcons(items, fill);
        Burst(UIParticleIndex.GET_ITEM);
    }

    private void Begin(CenterPopupType type)
    {
        // Icons come from a pool and must be handed back before the list forgets them.
        foreach (var icon in enableItemIcon)
            icon.SetPoolingDisable();
        enableItemIcon.Clear();

        TitleText.Text = TranslateDataBox.Inst.GetCenterPopupString(type);
        powerBox.Visible = type == CenterPopupType.POWER_UP;
        ItemBox.Visible = !powerBox.Visible;
        (t, startDespawn, BoxRect.Opacity, Visible) = (disableTime, false, 1, true);
        // Opacity is already back at 1 by now, since an earlier message may have been fading out.
        tweener.SetTween();
        Turn(TiltIn, 0);
    }

    private void AddIcons<T>(IEnumerable<T> items, Action<ItemIcon, T> fill)
    {
        foreach (var item in items)
        {
            // The icon joins the list before it is filled, so the next Begin can return it to the
            // pool.
            enableItemIcon.Add(MainUIManager.Inst.GetPoolingItemIcon(ItemBox, IconSize));
            fill(enableItemIcon[^1], item);
        }
        ItemBox.Layout = (GridLayout)ItemBox.Layout! with
        {
            // The grid is as wide as its content up to a full row: 3 icons give 3 columns, 10 give
            // 7 with 3 on a second row, and an empty list still gives 1.
            Columns = Math.Clamp(enableItemIcon.Count, 1, IconsPerRow),
        };
    }

    private void Burst(UIParticleIndex effect) => UIParticleManager.Inst.SpawnParticle(effect, BoxRect);

    private Tween Turn(float from, float to)
    {
        // Only one turn may drive the scale at a time, so the old one ends before the new start
        // angle is set.
        Tween.Kill(BoxRect);
        Tilt(from);
        return Tween.Float(from, to, TurnSeconds, Tilt).Eased(Ease.OutSine).On(BoxRect);
    }

    /// <summary>A turn about the horizontal axis, as it looks from the front.</summary>
    private void Tilt(float degrees) => BoxRect.Scale = new(1, MathF.Cos(degrees * Maths.DegreesToRadians));
}
