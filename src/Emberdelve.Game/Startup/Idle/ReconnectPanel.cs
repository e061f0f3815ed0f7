/*
 * Shows a reward for the time away and pays it once the player picks a button. SetEnable turns the
 * mineral level into a level of the table, and PickReward turns that level and the gauge fraction
 * into amounts, which ShowRewards keeps in tempRewards. DoReward then either pays through
 * GetReward or asks for a video first. While the panel waits, a grant held in PendingGrants can
 * pay the single reward in its place, and SetDisable withdraws it.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Pays for the time away: more for longer and for deeper mines, and double for a video.</summary>
public sealed partial class ReconnectPanel : Widget
{
    private const int MinutesPerHour = 60;

    /// <summary>The levels from 1, each with the sum of mineral levels that reaches it.</summary>
    private static readonly (int From, int Multiplier, ItemBoxType Box)[] Levels =
    [
        (0, 5, ItemBoxType.TYPE_1),
        (10, 12, ItemBoxType.TYPE_1),
        (110, 20, ItemBoxType.TYPE_2),
        (400, 30, ItemBoxType.TYPE_2),
        (750, 45, ItemBoxType.TYPE_3),
        (1200, 65, ItemBoxType.TYPE_3),
        (1500, 80, ItemBoxType.TYPE_3),
        (2000, 100, ItemBoxType.TYPE_4),
        (2800, 130, ItemBoxType.TYPE_4),
    ];

    /// <summary>
    /// Filled by ShowRewards and paid by GetReward, so the player receives the same amounts that
    /// the icons showed.
    /// </summary>
    private List<GachaRollPiece> tempRewards = [];
    private bool tempCheckDailyReward;

    private static string Minutes(int count) => Texts.Format("join.unit", count, ExtraTextType.MINUTE.Text());

    private static string Hours(int count) => Texts.Format("join.unit", count, ExtraTextType.HOUR.Text());

    /// <summary>
    /// Counts the thresholds reached, which gives the last reached row because the table ascends. A
    /// sum of 110 reaches 0, 10 and 110 and yields level 3. The first threshold is 0, so a sum of
    /// zero still yields level 1.
    /// </summary>
    public static int GetReconnectLevel(int mineralLevel) => Levels.Count(level => mineralLevel >= level.From);

    /// <summary>
    /// Level counts from 1, so 0 would index before the table. Level 3 has multiplier 20: at
    /// fraction 0.5 the gold is 5000 + 25000 = 30000, the soul stones 500 + 2500 = 3000. Gems and
    /// boxes ignore the multiplier and come to 60 and 7.
    /// </summary>
    public static (ItemBoxType Box, int Gold, int SoulStones, int GemStones, int Boxes) PickReward(
        int level,
        float fraction
    )
    {
        var (_, multiplier, box) = Levels[level - 1];
        return (
            box,
            Grown(250 * multiplier, 2500 * multiplier),
            Grown(25 * multiplier, 250 * multiplier),
            Grown(10, 100),
            Grown(2, 10)
        );

        int Grown(int least, int growth) => least + Maths.RoundToInt(growth * fraction);
    }

    /// <summary>
    /// The level plus one, followed by the fraction as two digits from 00 to 99. Level 3 gives 400
    /// at the start of the gauge and 499 at its end; the clamp keeps the second half at two digits.
    /// </summary>
    public static string GetRewardPointString(int level, float fraction) =>
        $"{level + 1}{Maths.RoundToInt(Math.Clamp(fraction, 0, 1) * 99):D2}";

    /// <param name="rewardCountPer">Where the time away lies between the ends of the gauge, from 0 to 1.</param>
    /// <param name="stampPoint">The minutes away.</param>
    public void SetEnable(float rewardCountPer, bool checkDailyReward, int minMin, int maxMin, int stampPoint)
    {
        minText.Text = Minutes(minMin);
        // The cast keeps the division from truncating before it is rounded: 100 minutes read as 2
        // hours, not 1.
        maxText.Text = Hours(Maths.RoundToInt((float)maxMin / MinutesPerHour));
        Visible = true;
        TweenHelper.Inst.SetBackgroundFade(BackgroundImage);
        TweenHelper.Inst.SetPanelEnableBox(BoxRect);
        tempCheckDailyReward = checkDailyReward;

        var level = GetReconnectLevel(DataManager.Inst.GetUserStats().GetFullMineralLevel());
        RewardPointText.Text = GetRewardPointString(level, rewardCountPer);
        ShowRewards(level, rewardCountPer);
        ShowTimeAway(stampPoint, rewardCountPer);
        noADSBox.CheckEnables();
        // The time away has been used up by now, so quitting must not forfeit its reward.
        PendingGrants.Inst.Hold(this, () => GetReward(isDouble: false));
    }

    public void GetReward(bool isDouble)
    {
        // A hidden panel pays nothing, so a call that comes after closing has no effect.
        if (!GetPanelOn())
            return;
        var rewards = isDouble
            ? tempRewards.ConvertAll(piece => new GachaRollPiece().Add(piece, amountPer: 1))
            : tempRewards;
        SoundManager.Inst.DoSFX(isDouble ? SoundSFXType.PURCHASE_LEVEL_2 : SoundSFXType.PURCHASE_LEVEL_1);
        MainUIManager.Inst.CenterPopUp(rewards);
        GachaDataBox.Inst.GivePieceRewards(rewards, doQuest: false);
        MainUIManager.Inst.SetReconnectPanelDisable(tempCheckDailyReward);
    }

    public void SetDisable()
    {
        PendingGrants.Inst.Release(this);
        Visible = false;
    }

    public bool GetPanelOn() => Visible;

    /// <summary>
    /// With ads in force, the double reward is not paid here: this only starts the video. The
    /// single reward, or a double one for a player without ads, is paid at once.
    /// </summary>
    private void DoReward(bool isDouble)
    {
        if (isDouble && !DataManager.Inst.IsNoADS())
            ADSManager.Inst.ShowVideoReconnectDouble();
        else
            GetReward(isDouble);
    }

    private void ShowRewards(int level, float fraction)
    {
        var reward = PickReward(level, fraction);
        tempRewards =
        [
            new GachaRollPiece().Initialize(CostType.GOLD, reward.Gold),
            new GachaRollPiece().Initialize(CostType.SOUL_STONE, reward.SoulStones),
            new GachaRollPiece().Initialize(CostType.GEM_STONE, reward.GemStones),
            new GachaRollPiece().Initialize(reward.Box, reward.Boxes),
        ];
        foreach (var (icon, piece) in itemIcons.Zip(tempRewards))
            icon.SetEnable(piece);
    }

    private void ShowTimeAway(int minutes, float fraction)
    {
        var title = TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.RECONNET_TIME);
        // Under an hour the hours are left out: 45 shows minutes alone, while 125 shows 2 hours
        // and 5 minutes.
        var hours = minutes < MinutesPerHour ? "" : $"{Hours(minutes / MinutesPerHour)} ";
        rewardGage.UpdateGage(fraction);
        rewardGage.SetText(
            $"{TextHelper.Inst.GetLabeledText(title, hours + Minutes(minutes % MinutesPerHour))} <color=yellow>({TextHelper.Inst.GetPercentageString(fraction)})"
        );
    }
}
