/*
 * Draws one item as a lower frame, a picture, an upper frame and a label, all created in Build.
 * UpdateCount is the common way to fill them, and the overloads for each kind of item end there or
 * set the parts themselves. Filling the parts doesn't make the icon visible: DoEnable or
 * SetPoolingEnable does. The shine of an equipment slot is a separate path that starts at
 * UpdateForceEffect and takes its strength from the saved slot level.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Anything that the player can own, receive or pay: a tier frame, a picture and a small number.</summary>
public sealed partial class ItemIcon : Widget
{
    /// <summary>
    /// Marks a missing number, which is hidden even when HideZeroCount is off.
    /// </summary>
    private const int NoNumber = -1;
    private const int SlotLevelsPerShine = 3;
    private const int StrongestShine = 4;

    private Image IconTop = null!;
    private Image IconBottom = null!;
    private Label HeroTitleText = null!;
    private UITweener? uITweener;
    /// <summary>
    /// Whether a pooled icon is in use. SetDisable and DoEnable change only Visible, so an icon
    /// hidden that way still counts as taken until SetPoolingDisable.
    /// </summary>
    private bool isEnable;

    public Image IconImage { get; private set; } = null!;
    public Label LevelText { get; private set; } = null!;
    public ItemIconType itemIconType { get; private set; }
    public bool HideZeroCount { get; set; } = true;

    /// <summary>Whether this icon may show the slot-force shine.</summary>
    public bool SlotEffectVisible { get; set; }

    public Box myRect => Box;

    public void UpdateCount(EquipmentTier tier, Sprite picture, ItemIconCountType countType, int amount)
    {
        SetFrames(tier);
        // A hero title turns the upper frame off and writes HeroTitleText, so both are put back
        // here for an icon that is reused.
        IconTop.Enabled = true;
        IconImage.Sprite = picture;
        HeroTitleText.Text = "";
        if (countType == ItemIconCountType.LEVEL)
            SetLevelText(amount);
        else
            SetCountText(amount);
    }

    /// <summary>
    /// The cast goes by number, so the two tier enums must keep equal values for equal tiers.
    /// </summary>
    public void UpdateCount(ItemTier tier, Sprite picture, ItemIconCountType countType, int amount) =>
        UpdateCount((EquipmentTier)tier, picture, countType, amount);

    public void UpdateAcc(ItemTier itemTier, Sprite picture, int forceLevel) =>
        UpdateCount(itemTier, picture, ItemIconCountType.LEVEL, forceLevel);

    /// <summary>
    /// A hidden level is passed on as NoNumber instead of clearing the label here, so SetPlusText
    /// decides how it looks.
    /// </summary>
    public void SetLevelText(int lev) => TextHelper.Inst.SetPlusText(LevelText, ShowsNumber(lev) ? lev : NoNumber);

    public void SetCountText(int amount)
    {
        if (ShowsNumber(amount))
            TextHelper.Inst.SetCountText(LevelText, amount);
        else
            LevelText.Text = "";
    }

    public void SetEmpty()
    {
        SetFrames(EquipmentTier.TIER_1);
        IconImage.Sprite = SpriteBox.Inst.SkillEmptySprite;
        LevelText.Text = HeroTitleText.Text = "";
    }

    public void SetColor(Color col) => IconTop.Color = IconImage.Color = IconBottom.Color = LevelText.Color = col;

    public void DoFade(float target, float t, float delay)
    {
        foreach (var part in (ReadOnlySpan<Graphic>)[IconTop, IconImage, IconBottom, LevelText])
        {
            // Ends what is already running on the part, so that two fades don't drive it at once.
            Tween.Kill(part);
            part.FadeTo(target, t).Delayed(delay);
        }
    }

    /// <summary>
    /// Only the lower frame, which fills the icon, is switched.
    /// </summary>
    public void SetRayCast(bool tru) => IconBottom.TakesPointer = tru;

    public void SetSize(Vector2 size) => Box.Size = size;

    public void SetLocalScale(Vector2 target) => Box.Scale = target;

    public void SetPoolingEnable() => isEnable = Visible = true;

    public void SetPoolingDisable() => isEnable = Visible = false;

    public bool GetPoolingEnable() => isEnable;

    public void DoEnable() => Visible = true;

    /// <summary>Hides the icon. One from the shared pool is given back with <see cref="SetPoolingDisable"/>.</summary>
    public void SetDisable() => Visible = false;

    public void UpdateForceEffect(EquipmentType equipmentType)
    {
        if (!SlotEffectVisible)
            return;
        // The tweener is created on first use. Until then DoFrameIcon and StopFrameIcon have
        // nothing to act on and do nothing.
        uITweener ??= IconTop.Add(new UITweener(UITweenType.ICON_FORCE_SHINE));
        DoFrameIcon(equipmentType);
    }

    public void DoFrameIcon(EquipmentType equipmentType)
    {
        var level = DataManager.Inst.GetSlotLevel(equipmentType);
        // Integer division makes a step of every three levels: levels 1 and 2 give 0, level 7
        // gives 2, and level 12 and above stay at 4. Level 0 stops the shine instead.
        if (level == 0)
            StopFrameIcon();
        else
            uITweener?.DoForceFrameTween(Math.Min(level / SlotLevelsPerShine, StrongestShine));
    }

    public void StopFrameIcon() => uITweener?.StopTween();

    protected override void Build(Box root) =>
        root.Sized(Kit.SlotSize)
            .With(
                new Image { Stretches = true }
                    .As(out IconBottom)
                    .Fill(),
                IconImage = new Image().Covering(new(0.13f), new(0.87f)),
                new Image { Stretches = true }
                    .As(out IconTop)
                    .Fill(),
                LevelText = Kit.Label().Font(28).Right().OneLine().Covering(new(0.04f, 0.05f), new(0.92f, 0.33f)),
                Kit.Label(out HeroTitleText)
                    .Small()
                    .Set(l => l.MinFontScale = 0.4f)
                    .Covering(new(0.02f), new(0.98f, 0.55f))
            );

    /// <summary>
    /// With HideZeroCount on, 5 shows and 0 doesn't; with it off, 0 shows too. NoNumber shows in
    /// neither case.
    /// </summary>
    private bool ShowsNumber(int number) => number != NoNumber && (number != 0 || !HideZeroCount);

    private void SetFrames(EquipmentTier tier)
    {
        IconTop.Sprite = SpriteBox.Inst.GetItemIconTop(tier);
        IconBottom.Sprite = SpriteBox.Inst.GetItemIconBottom(tier);
    }
}
