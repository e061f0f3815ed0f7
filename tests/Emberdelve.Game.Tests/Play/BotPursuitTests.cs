/*
 * Sets up an account past the guide, with just the goods that the bot's later pursuits need, lets
 * the bot play for ten seconds and then reads from the player's state what it did.
 */
namespace Emberdelve.Game.Tests.Play;

public sealed class BotPursuitTests
{
    private const ItemIndex Book = ItemIndex.FORCEBOOK_WEAPON;
    private const int SpareAccessories = 24;

    private static DataManager Player => DataManager.Inst;

    [Fact]
    public void After_the_guide_the_bot_uses_treasures_crafts_and_dungeons()
    {
        using var game = GameDriver.WithGemStones(
            10,
            player =>
            {
                // Clears quests until the current one is a looping one, which is where the fixed
                // chain ends.
                while (!player.GetCurrentTownQuest().isLoopingQuest)
                    player.GetStageInventory().ClearTownQuest();
                player.GetUserStats().GuildLevel = AccDataBox.Inst.GetRoonUnLockLevel();
                player.AddAccCard(new(AccIndex.DAMAGE_RING_BEST));
                for (var spare = 0; spare < SpareAccessories; spare++)
                    player.AddAccCard(new(AccIndex.HP_RING_LOW));
                player.SetItemCount(add: true, ItemIndex.ORE_POWDER, 1000);
                // Exactly the number of books that the lookup asks for, so a count of 0 afterwards
                // shows that they were spent.
                player.SetItemCount(add: true, Book, SlotOptionDataBox.Inst.GetSlotForceBookCount(0));
                var material = ItemDataBox.Inst.GetFurnaseInformation(Book).materialItems[0];
                player.SetItemCount(add: true, material.matItem, material.Count);
            }
        );

        new Bot(game, TextWriter.Null).Play(TimeSpan.FromSeconds(10));

        Assert.True(Player.AccEquiped(0), "an accessory is worn");
        // Starts from 25 cards, one best and 24 low; a single spare one left unworn fails this.
        Assert.All(Player.GetFullAccCards(), card => Assert.True(card.isEquiped, "the spare ones are sold"));
        Assert.True(Player.HasTotem(TotemType.TYPE_1), "a totem is bought");
        Assert.Equal(0, Player.GetItemCount(Book));
        Assert.True(Player.GetUserStats().GetFurnaceCard(Book)!.ReservateCount > 0, "the furnace is at work");
        Assert.Equal(DungeonType.BOSS_DUNGEON, GameManager.Inst.dungeonType);
    }
}
