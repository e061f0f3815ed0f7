/*
 * Plays the game against a CloudServer on loopback whose documents live in an in-memory SQLite
 * database. The constructor prepares the database, starts the server and notes its address, which
 * the tests hand to a GameDriver at launch. The database outlives any one server, so a test can
 * stop the server and start another on the same data. Dispose stops the server before it disposes
 * the database under it.
 */
using Emberdelve.Cloud;
using Emberdelve.Server;

namespace Emberdelve.Game.Tests.Startup;

/// <summary>The game against a real server on loopback.</summary>
public sealed class ServerPlayTests : IDisposable
{
    private readonly SqliteDatabase database = SqliteDatabase.InMemory();
    private readonly Uri address;
    private CloudServer server = null!;

    public ServerPlayTests()
    {
        Wait(() => database.PrepareAsync(EmberdelveGame.Version));
        // Port 0 lets the system pick a free port, so the real address is known only after the
        // start.
        StartServer("http://127.0.0.1:0");
        address = server.Address;
    }

    public void Dispose()
    {
        StopServer();
        database.Dispose();
    }

    [Fact]
    public void The_game_stands_still_while_the_server_is_away_and_loses_nothing()
    {
        using var game = GameDriver.InTown(launch: new() { Server = address });
        var overlay = game.Find<InternetLoadingPanel>();
        DataManager.Inst.SetCost(CostType.GEM_STONE, true, 777);
        var gems = DataManager.Inst.GetCost(CostType.GEM_STONE);

        StopServer();
        game.PlayUntil(() => overlay.IsShown);
        var stoppedAt = Time.Now;
        game.Play(10);
        Assert.Equal(stoppedAt, Time.Now);

        // The running game still holds the address it was launched with, so the new server has to
        // listen on the same one.
        StartServer(address.AbsoluteUri);
        game.PlayUntil(() => !overlay.IsShown);
        game.Restart();
        Assert.Equal(gems, DataManager.Inst.GetCost(CostType.GEM_STONE));
    }

    [Fact]
    public void Two_profiles_meet_on_one_board()
    {
        List<RankingData>? board = null;
        foreach (var nickname in new[] { "Ann", "Bob" })
        {
            using var game = new GameDriver(launch: new() { Server = address });
            game.EnterTown(nickname: nickname);
            // Cleared for each profile, or Bob's wait would end at once on the board that Ann's
            // game fetched.
            board = null;
            CloudManager.Inst.UpdateRanking(DataManager.Inst.GetRankingData(), null, null);
            CloudManager.Inst.GetLeaderboard(RankingType.HERO_LEVEL, 10, (_, list) => board = list, null);
            game.PlayUntil(() => board is not null);
        }
        Assert.Equal(["Ann", "Bob"], board!.Select(entry => entry.NickName).Order());
    }

    [Fact]
    public void The_ranking_screen_orders_the_players_of_one_server()
    {
        string[] scores = [];
        foreach (var (nickname, best) in new[] { ("Ann", 4), ("Bob", 9), ("Cat", 6) })
        {
            using var game = new GameDriver(launch: new() { Server = address });
            game.EnterTown(
                nickname: nickname,
                prepare: player =>
                {
                    Array.ForEach(Enum.GetValues<MenuRockType>(), player.AddMenuAble);
                    player.SetBestScore(DungeonType.BOSS_DUNGEON, best);
                }
            );
            game.ClosePopups();
            var total = game.OpenRankings(RankingPanelToggleType.TOTAL).totalPanel;
            game.Tap(total.menuToggles[(int)RankingType.BOSS].myButton);
            game.Refresh(total.rankRefreshButton);
            // Only the last round's rows are compared, when all three have played. A fourth row is
            // read to show that nobody is listed twice.
            scores = [.. total.ShownList.Rows.Take(4).Select(row => row.ScoreText.Text)];
        }
        Assert.Equal(["9", "6", "4", ""], scores);
    }

    /// <summary>
    /// Replaces the server field, so a running server must be stopped first: StopServer and Dispose
    /// reach only the latest one.
    /// </summary>
    private void StartServer(string url) =>
        Wait(async () => server = await CloudServer.StartAsync(new CloudService(database, TimeProvider.System), url));

    private void StopServer() => Wait(() => server.DisposeAsync().AsTask());

    // Off this thread, whose continuations run only in the game's frames.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
