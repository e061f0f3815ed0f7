/*
 * Feeds the ranking screens and the mail box stored data that lies outside what the game would
 * produce, and checks that they still draw. The rows are written straight into the driver's cloud,
 * so nothing the game does on upload can correct them. Ranked and Ladder each serialize the
 * player's own data, pass it through Common to spoil the shared fields, then spoil the fields of
 * their own board. PutOdd stores the result under the id "odd" with sort scores that are
 * themselves ordinary. The game is created per test and disposed after it.
 */
using System.Text.Json.Nodes;
using Emberdelve.Cloud;

namespace Emberdelve.Game.Tests.Rankings;

/// <summary>What another player's game, or an older server, may have stored: every field out of its range.</summary>
public sealed class OddEntryTests : IDisposable
{
    private const string Odd = "Odd";

    private readonly GameDriver game = RankedGame.Start();

    private static MainUIManager Main => MainUIManager.Inst;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_screen_shows_an_entry_whose_every_field_is_out_of_range()
    {
        // This rival bears the player's nickname and scores 9, below the odd entry's 1,000,000, so
        // the odd entry should come first in each ranking.
        game.AddRival(GameDriver.DefaultNickname, 9);
        PutOdd(
            CloudManager.Inst.GetRankingPath(),
            CloudManager.GetRankDataTargetString(CloudRankDataType.DATA),
            Ranked()
        );
        PutOdd(
            CloudManager.Inst.GetTimerLadderPath(),
            CloudManager.GetTimerLadderDataTargetString(CloudTimerLadderDataType.DATA),
            Ladder()
        );

        var total = game.OpenRankings(RankingPanelToggleType.TOTAL).totalPanel;
        foreach (var kind in Enum.GetValues<RankingType>())
        {
            game.Tap(total.menuToggles[(int)kind].myButton);
            game.Refresh(total.rankRefreshButton);
            // The first row that is on is the top place, whether a podium or a list row holds it.
            // First throws when no row is on, so an entry that was silently dropped also fails
            // here.
            var first = total.ShownList.Podium.Concat(total.ShownList.Rows).First(row => row.isOn);
            // The kind stands on both sides so that a failure message names the ranking it
            // happened in.
            Assert.Equal((kind, Odd), (kind, first.NameText.Text));
            // The row of the player's own account is outlined, and not that of one who took their nickname.
            game.TapAndWait(first.myButton);
            Assert.Equal((kind, true, Odd), (kind, Main.profileBox.IsShown, Main.profileBox.NameText.Text));
            // The profile has to be closed again before the next ranking's toggle is tapped.
            game.Press(Key.Escape);
        }

        // The ladder panel does not open below this tier, so the tier is raised before the screen
        // is asked for.
        DataManager.Inst.UpdateLadderTier(LadderTier.CHALLANGER);
        game.OpenRankings(RankingPanelToggleType.TIMER_LADDER);
        var ladder = game.OpenRankings(RankingPanelToggleType.TIMER_LADDER).timerLadderPanel;
        Assert.Contains(ladder.rankPlayerColumns, row => row.NameText.Text == Odd);
        // The odd row belongs to another id, so the player stays unranked although the board is
        // not empty.
        Assert.EndsWith("Unranked", ladder.CurrentRankText.Text);
    }

    [Fact]
    public void The_own_row_is_the_accounts_and_not_that_of_a_namesake()
    {
        // 1,000 beats the player's 7 on the boss board, which puts the namesake in place 0 and the
        // player in place 1. With equal names, only the account can tell the two rows apart.
        game.AddRival(GameDriver.DefaultNickname, 1_000);
        var total = game.OpenRankings(RankingPanelToggleType.TOTAL).totalPanel;
        game.Tap(total.menuToggles[(int)RankingType.BOSS].myButton);
        game.Refresh(total.rankRefreshButton);
        var (namesake, own) = (total.ShownList.Podium[0], total.ShownList.Podium[1]);
        Assert.Equal(
            (GameDriver.DefaultNickname, GameDriver.DefaultNickname),
            (namesake.NameText.Text, own.NameText.Text)
        );
        Assert.Equal((false, true), (Outlined(namesake), Outlined(own)));

        static bool Outlined(RankedPlayerView row) => row.IsOutlined;
    }

    [Fact]
    public void A_mail_with_an_odd_gift_or_no_texts_takes_nothing_and_the_box_still_shows()
    {
        game.PostMail("minus", CostType.GEM_STONE, -500, "Minus");
        game.PostMail("nowhere", (CostType)99, 5, "Nowhere");
        // This mail is written as raw JSON so that both of its texts can be null.
        game.Cloud.Put(
            Collections.Mails,
            "blank",
            new()
            {
                [Collections.MailField] =
                    """{"receiveCode":"blank","costType":1,"amount":3,"NameEng":null,"InfoEng":null}""",
            }
        );
        var mails = game.OpenBy<MailBoxPanel>(MainButtonType.MAIL_BOX).Columns;
        // One column is left: the mail without texts, shown with an empty name. The negative gift
        // and the one of an undefined cost type are not listed.
        Assert.Equal([""], mails.Select(mail => mail.NameText.Text));
        // The 50 gem stones the game started with are untouched; had the gift of -500 been
        // applied, the count would differ.
        Assert.Equal(50, DataManager.Inst.GetCost(CostType.GEM_STONE));
    }

    private void PutOdd(string board, string field, JsonObject description)
    {
        // The description is stored as a string of JSON inside the document, while the scores
        // beside it are plain numbers.
        var fields = new Document { [field] = description.ToJsonString() };
        foreach (var kind in Enum.GetValues<RankingType>())
            fields[CloudManager.GetRankTargetString(kind)] = 1_000_000L;
        fields[CloudManager.GetTimerLadderDataTargetString(CloudTimerLadderDataType.LADDER_SCORE)] = 1L;
        game.Cloud.Put(board, "odd", fields);
    }

    private static JsonObject Ranked()
    {
        // Starting from real serialized data keeps each field that is not overwritten valid, so
        // the entry can still be parsed as a whole.
        var entry = Common(RecordJson.ToJson(DataManager.Inst.GetRankingData()));
        entry["Points"] = new JsonArray(-5, long.MaxValue);
        return entry;
    }

    private static JsonObject Ladder()
    {
        // Here the time, the power scores and the total power all become negative, and the list of
        // power scores shrinks to one element.
        var entry = Common(RecordJson.ToJson(DataManager.Inst.GetTimerLadderData()));
        (entry["TimerLadderScore"], entry["EquipmentPowerScores"], entry["PlayerPower"]) = (
            -3.5,
            new JsonArray(-1),
            -9
        );
        return entry;
    }

    /// <summary>
    /// Expects JSON that holds equipInfo with all six cards named below; a missing one throws here,
    /// in the setup, and not in the screen under test.
    /// </summary>
    private static JsonObject Common(string json)
    {
        var entry = JsonNode.Parse(json)!.AsObject();
        (entry["costumType"], entry["ladderTier"], entry["heroTitleType"]) = (99, -4, 1234);
        (entry["NickName"], entry["PlayerLevel"]) = (Odd, -7);
        // AsObject returns the same node and no copy, so the edits to the cards change the entry
        // that is returned.
        var cards = entry["equipInfo"]!.AsObject();
        cards["weaponCard"]!["weaponIndex"] = 977;
        cards["armorCard"]!["equipmentType"] = 55;
        cards["helmetCard"]!["ItemIndex"] = 100_000;
        cards["cloakCard"]!["ItemIndex"] = -3;
        cards["bootsCard"]!["ForceLevel"] = int.MaxValue;
        // An empty list, unlike a wrong number, trips code that indexes into the grades without
        // looking at their count.
        cards["shieldCard"]!["itemAbilitySheet"]!["itemGrades"] = new JsonArray();
        // The slots are replaced as a whole. The first has an unknown type, a huge level and an
        // unknown option; the second has a type of 1, a negative level and no equipmentSlotPieces
        // at all.
        entry["equipmentSlotInfo"] = new JsonArray(
            new JsonObject
            {
                ["myType"] = 42,
                ["SlotLevel"] = 99_999,
                ["equipmentSlotPieces"] = new JsonArray(
                    new JsonObject
                    {
                        ["slotOptionPiece"] = new JsonObject { ["slotOptionType"] = 500, ["tier"] = 77 },
                    }
                ),
            },
            new JsonObject { ["myType"] = 1, ["SlotLevel"] = -8 }
        );
        return entry;
    }
}
