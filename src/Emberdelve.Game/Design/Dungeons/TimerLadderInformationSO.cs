/*
 * Holds the time limit, the rock's hit points and the rewards as read from the content file, and
 * takes the rock's name and picture from the text and art stores at each request.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The timer ladder: one great rock, to be broken as fast as possible.</summary>
public sealed record TimerLadderInformationSO(float PlayTime, long TimerRockHp, FightReward[] rewardItems)
    : IDungeonAsset
{
    /// <summary>
    /// One key serves both the full list of names and the single name of GetNameString.
    /// </summary>
    private const string NameKey = "timerLadder.rockName";

    public static string File => "data/dungeons/timer-ladder.json";

    public Sprite IconImage => Art.Get("rocks/boss-icon");
    public string[] RockNames => Texts.All(NameKey);

    public GachaRollPiece[] GetRewardItems() => Array.ConvertAll(rewardItems, reward => reward.ToPiece());

    public Sprite GetIconImage() => IconImage;

    public string GetNameString() => Texts.Get(NameKey);

    public long GetRockHp() => TimerRockHp;

    public float GetPlayTime() => PlayTime;

    public void Check()
    {
        // Both bounds are exclusive: 59.5 passes, while 0 and 60 are refused.
        Content.Require(
            PlayTime is > 0 and < 60,
            File,
            nameof(PlayTime),
            "less than a minute, as its clock shows only seconds"
        );
        Content.Require(TimerRockHp > 0, File, nameof(TimerRockHp), "a positive number");
        foreach (var reward in rewardItems)
            reward.Check(File, nameof(rewardItems));
    }
}
