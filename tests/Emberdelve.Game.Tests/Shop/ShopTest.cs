namespace Emberdelve.Game.Tests.Shop;

/// <summary>A player in town with every menu open and no diamonds.</summary>
public abstract class ShopTest : IDisposable
{
    protected readonly GameDriver game = GameDriver.WithDiamonds(0);

    protected static DataManager Player => DataManager.Inst;
    protected static MainUIManager Main => MainUIManager.Inst;

    /// <summary>Setting them tells no screen, which leaves its buttons stale.</summary>
    protected static int Diamonds
    {
        get => Player.GetCost(CostType.DIA);
        set => Player.userStats.Costs[(int)CostType.DIA] = value;
    }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void OpenTab(DownButtonType tab) => game.TapAndWait(Main.downButtonHead.GetButton(tab).myButton);
}
