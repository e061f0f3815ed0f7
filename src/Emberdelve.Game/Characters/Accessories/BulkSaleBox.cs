using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A grid of things to tick, what the ticked ones pay, and a button that sells them all.</summary>
public abstract class BulkSaleBox : IPanelObject
{
    private const float GridHeight = 840;

    private ScrollView list = null!;
    private Label CountText = null!,
        emptyHint = null!;

    internal Button SellButton { get; } = Kit.Button(ExtraTextType.SELL).Primary();
    internal List<SellAllAccColumn> enableColumns { get; } = [];

    protected List<SellAllAccColumn> Ticked { get; } = [];

    /// <summary>Shows what the ticked things pay, and tells whether that is anything.</summary>
    protected abstract bool UpdateTotal();

    /// <summary>Takes the ticked things from the player, pays, and closes the box.</summary>
    protected abstract void SellTicked();

    protected void Offer<T>(IEnumerable<T> cards, Action<SellAllAccColumn, T> show)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        Ticked.Clear();
        enableColumns.Clear();
        MainAccManager.Inst.DisableSellAllColumns();
        foreach (var card in cards)
        {
            var column = MainAccManager.Inst.GetSellAllColumn(list.Content);
            show(column, card);
            column.myButton.OnClick(() => DoSelect(column));
            enableColumns.Add(column);
        }
        emptyHint.Visible = enableColumns.Count == 0;
        list.ScrollToStart();
        UpdateCostButton();
    }

    /// <summary>Gives the rows back once the box is closed: the next sale lays out rows of its own.</summary>
    protected void LetGoOfColumns()
    {
        Ticked.Clear();
        enableColumns.Clear();
        MainAccManager.Inst.DisableSellAllColumns();
        MainAccManager.Inst.GiveBackSellAllColumns();
    }

    protected void BuildSale(PopupFrame frame, Box total) =>
        frame.Column(
            Kit.Label("caption.treasures.tickToSell").Muted(),
            Kit.Column(list = Kit.Scroll(Kit.Grid(6)))
                .Well()
                .Padded(Gap.Small)
                .High(GridHeight)
                .With(Kit.Label(out emptyHint, "caption.treasures.nothingToSell").Muted().Fill(Gap.Huge)),
            Kit.Label(out CountText),
            total,
            SellButton.OnClick(DoSell)
        );

    private void DoSelect(SellAllAccColumn column)
    {
        var ticks = !Ticked.Remove(column);
        if (ticks)
            Ticked.Add(column);
        column.SetToggled(ticks);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        UpdateCostButton();
    }

    private void UpdateCostButton()
    {
        SellButton.Interactable = UpdateTotal();
        CountText.Text = $"{ExtraTextType.CURRENT_COUNT.Text()} ({Ticked.Count})";
    }

    private void DoSell()
    {
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, SellButton);
        SellTicked();
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
    }
}
