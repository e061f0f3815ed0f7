/*
 * Gives tests of the main screen a driven game in town, with popups closed before the test starts
 * and the driver disposed after it. Main and Data look up the current instance at each use, so
 * they don't hold on to an old one over a restart.
 */
namespace Emberdelve.Game.Tests.MainScreen;

public abstract class MainScreenTest : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor's body, so Game is already in town here.
    /// </summary>
    protected MainScreenTest() => Game.ClosePopups();

    protected GameDriver Game { get; } = GameDriver.InTown();
    protected static MainUIManager Main => MainUIManager.Inst;
    protected static DataManager Data => DataManager.Inst;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static string[] TextsIn(Box box) =>
        [
            .. box.Descendants()
                .OfType<Label>()
                .Where(label => label is { IsShown: true, Text: not "" })
                .Select(label => RichText.Strip(label.Text)),
        ];

    protected static void UnlockMenus()
    {
        foreach (var menu in Enum.GetValues<MenuRockType>())
            Data.AddMenuAble(menu);
        Main.UpdateMenuLock();
        Main.buttonHead.UpdateLocked();
    }

    protected InventoryPanel OpenInventory()
    {
        Game.Tap(Main.buttonHead.GetMainButton(MainButtonType.INVENTORY).myButton);
        return Main.GetPanel<InventoryPanel>();
    }
}
