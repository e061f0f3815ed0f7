/*
 * Spends a material and credits ingots of its product, while subclasses decide the kind of stock,
 * the price, the product and the quest. Choosing a mineral runs UpdateButton, which fills both
 * sides and decides which buttons can be pressed. Both buttons lead to Exchange, which checks the
 * stock again, moves the counts, reports the quest and redraws.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Turns a number of one material into one ingot: once, or as often as the stock allows.</summary>
public abstract class MineralExchangeBox : MineralBox
{
    private Image CurrentItemImage = null!,
        TargetItemImage = null!;
    private Label CurrentNameText = null!,
        TargetNameText = null!,
        CurrentCountText = null!,
        TargetItemCountText = null!;

    public Button x1Button { get; } = Kit.Button().Primary();
    public Button xMaxButton { get; } = Kit.Button(ExtraTextType.MAX).Primary();

    protected abstract ExtraTextType Explanation { get; }
    protected abstract TownQuestType Quest { get; }
    /// <summary>
    /// Decides which stock is counted and spent; the product is credited as ingots either way.
    /// </summary>
    protected abstract bool TakesIngots { get; }

    /// <summary>True while the guide pays for the exchange.</summary>
    public virtual bool IsFree() => false;

    public void DoX1() => Exchange(1);

    /// <summary>
    /// Whole division drops the remainder: 25 held at a price of 10 gives 2 exchanges and leaves 5.
    /// With no mineral chosen it passes 0, which Exchange turns away.
    /// </summary>
    public void DoMax() => Exchange(tempTargetIndex is { } mineral ? GetCount(mineral) / InvideCount(mineral) : 0);

    /// <summary>The ingot that a material gives, if it gives any.</summary>
    protected abstract MineralType? ProductOf(MineralType mineral);

    /// <summary>How much of a material one ingot takes.</summary>
    protected abstract int InvideCount(MineralType mineral);

    protected override void OnChosen() => UpdateButton();

    protected override void Build(Box root) =>
        root.Column(
            Kit.Label(Explanation).Muted(),
            Kit.Row(
                    Side(out CurrentItemImage, out CurrentNameText, out CurrentCountText),
                    Kit.Icon("icons/arrow-right", 110),
                    Side(out TargetItemImage, out TargetNameText, out TargetItemCountText)
                )
                .Well()
                .Grow(),
            Kit.Even(x1Button.OnClick(DoX1), xMaxButton.OnClick(DoMax))
        );

    private static Box Side(out Image picture, out Label name, out Label count) =>
        Kit.Column(
                Kit.Slot(out picture, Hue.Violet, 250),
                Kit.Label(out name).Gold().High(60),
                Kit.Label(out count).Heading().OneLine().High(60)
            )
            .Justified(Align.Center)
            .Wide(0)
            .Grow();

    private int GetCount(MineralType mineral) =>
        TakesIngots ? Player.GetIngotCount(mineral) : Player.GetMineralCount(mineral);

    private void UpdateButton()
    {
        var source = tempTargetIndex is { } mineral ? InfoOf(mineral) : null;
        // Stays null when nothing is chosen or the mineral gives no ingot; either case blanks the
        // target side and disables both buttons.
        var product = source is not null && ProductOf(source.mineralType) is { } next ? InfoOf(next) : null;
        var (held, price) = source is null ? (0, 0) : (GetCount(source.mineralType), InvideCount(source.mineralType));

        CurrentItemImage.Sprite = TakesIngots ? source?.IngotIconImage : source?.PieceIconImage;
        CurrentNameText.Text = (TakesIngots ? source?.GetIngotNameString() : source?.GetPieceNameString()) ?? "";
        TargetItemImage.Sprite = product?.IngotIconImage;
        TargetNameText.Text = product?.GetIngotNameString() ?? "";
        TargetItemCountText.Text = product is null ? "" : $"x{Player.GetIngotCount(product.mineralType):N0}";

        // This button needs stock for at least one full price, while the single exchange below is
        // also open when it is free and the stock falls short.
        xMaxButton.Interactable = product is not null && held >= price;
        x1Button.Interactable = xMaxButton.Interactable || (product is not null && IsFree());
        x1Button.Caption.Text = IsFree() ? TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.QUEST_FREE) : "x1";
        CurrentCountText.Text =
            source is null ? ""
            : product is null ? $"{held:N0}"
            : TextHelper.Counter(held, price);
        // The warning colour follows the button, so a short stock stays white while the exchange
        // is free.
        CurrentCountText.Color = product is null || x1Button.Interactable ? Color.White : Theme.Bad;
    }

    private void Exchange(int times)
    {
        if (times < 1 || tempTargetIndex is not { } mineral || ProductOf(mineral) is not { } product)
            return;
        // IsFree is asked before DoQuest counts the exchange, because its answer can depend on the
        // quest's state. Three exchanges at 10 cost 30; a free one costs 0 and so passes the stock
        // check even with nothing held.
        var price = IsFree() ? 0 : times * InvideCount(mineral);
        if (GetCount(mineral) < price)
            return;

        if (TakesIngots)
            Player.SetIngot(mineral, add: false, price);
        else
            Player.SetMineral(mineral, add: false, price);
        Player.SetIngot(product, add: true, times);
        Player.DoQuest(Quest, times);
        MainUIManager.Inst.CenterPopUp(new MineralStruct(product, times, isIngot: true));
        Forge.UpdateMineralInfo();
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        // Redrawing comes after the stock and the quest have moved, so that the caption and the
        // buttons match the new state.
        UpdateButton();
        MainUIManager.Inst.QuestArrowCheck();
    }
}
