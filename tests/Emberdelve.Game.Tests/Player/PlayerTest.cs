/*
 * Gives the player tests a running game, a new guest player and short names for the shared game
 * objects, along with helpers to save, reload and equip.
 */
namespace Emberdelve.Game.Tests.Player;

/// <summary>A new player with the real design data, and no screens.</summary>
public abstract class PlayerTest : IDisposable
{
    protected PlayerTest() => Player.CreatePlayer("Tester", LoginType.GUEST);

    /// <summary>
    /// Property initializers run before the constructor body, so the services exist when
    /// `CreatePlayer` needs them.
    /// </summary>
    protected GameDriver Game { get; } = GameDriver.WithServices();

    protected static DataManager Player => DataManager.Inst;
    protected static UserStats Counters => Player.GetUserStats();
    protected static StageInventory Stages => Player.GetStageInventory();
    protected static HeroCard Hero => Player.GetHeroCard();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The text fields of the user document.</summary>
    protected static Dictionary<CloudDataSaveType, object> Save() =>
        Enum.GetValues<CloudDataSaveType>()
            .Where(key => Player.GetSaveText(key) is not null)
            .ToDictionary(key => key, object (key) => Player.GetSaveText(key)!);

    /// <summary>
    /// Sends the player through its own save texts, so a later assertion sees only what was really
    /// saved.
    /// </summary>
    protected static void Reload() => Player.LoadPlayer(Save());

    /// <summary>
    /// The card must be in the inventory before it is equipped, and it is returned so that a test
    /// can go on with the same instance.
    /// </summary>
    protected static AccCard Wear(AccIndex accessory)
    {
        var card = new AccCard(accessory);
        Player.AddAccCard(card);
        Player.SetAccEquip(card);
        return card;
    }
}
