using System.Text.Json.Serialization;

namespace Emberdelve.Game.Rules;

/// <summary>
/// The metadata of every record that the user document holds, made at build time. The options come from <see
/// cref="SaveJson.Options"/>.
/// </summary>
[JsonSerializable(typeof(UserStats))]
[JsonSerializable(typeof(UserLoginInfoInventory))]
[JsonSerializable(typeof(AchivementInventory))]
[JsonSerializable(typeof(GoalQuestInventory))]
[JsonSerializable(typeof(HeroInventory))]
[JsonSerializable(typeof(HeroEquipInfo))]
[JsonSerializable(typeof(InappInventory))]
[JsonSerializable(typeof(ItemInventory))]
[JsonSerializable(typeof(AccInventory))]
[JsonSerializable(typeof(StageInventory))]
[JsonSerializable(typeof(MailStats))]
[JsonSerializable(typeof(TimeMarketItemWrapper))]
[JsonSerializable(typeof(VideoRewardItemWrapper))]
[JsonSerializable(typeof(RuneInventory))]
[JsonSerializable(typeof(RankInventory))]
[JsonSerializable(typeof(PlayerPreview))]
[JsonSerializable(typeof(DateTime[]))]
[JsonSerializable(typeof(JsonDataArray<SkillIndex, UnitSkill>))]
[JsonSerializable(typeof(JsonDataArray<ClassType, KnightCard>))]
[JsonSerializable(typeof(JsonDataArray<PotionType, PotionProcessing>))]
[JsonSerializable(typeof(JsonDataArray<TownQuestType, int>))]
internal sealed partial class SavedRecords : JsonSerializerContext;
