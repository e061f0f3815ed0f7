namespace Emberdelve.Game.Tests;

public sealed class BotPursuitTests
{
    private const ItemIndex Book = ItemIndex.FORCEBOOK_WEAPON;

    private static DataManager Player => DataManager.Inst;

    [Fact]
    public void After_the_guide_the_bot_uses_treasures_crafts_and_dungeons()
    {
        using var game = GameDriver.WithGemStones(
            10,
            player =>
            {
                while (!player.GetCurrentTownQuest().isLoopingQuest)
                    player.GetStageInventory().ClearTownQuest();
                player.GetUserStats().GuildLevel = AccDataBox.Inst.GetRoonUnLockLevel();
                player.AddAccCard(new(AccIndex.DAMAGE_RING_BEST));
                player.SetItemCount(add: true, ItemIndex.ORE_POWDER, 1000);
                player.SetItemCount(add: true, Book, SlotOptionDataBox.Inst.GetSlotForceBookCount(0));
                var material = ItemDataBox.Inst.GetFurnaseInformation(Book).materialItems[0];
                player.SetItemCount(add: true, material.matItem, material.Count);
            }
        );

        new Bot(game, TextWriter.Null).Play(TimeSpan.FromSeconds(10));

        Assert.True(Player.AccEquiped(0), "an accessory is worn");
        Assert.True(Player.HasTotem(TotemType.TYPE_1), "a totem is bought");
        Assert.Equal(0, Player.GetItemCount(Book));
        Assert.True(Player.GetUserStats().GetFurnaceCard(Book)!.ReservateCount > 0, "the furnace is at work");
        Assert.Equal(DungeonType.BOSS_DUNGEON, GameManager.Inst.dungeonType);
    }
}
