/*
 * Shows the current guide quest and reacts to its state. Initialize starts a loop in which
 * AutoCheck calls UpdateQuest, which redraws the texts and passes the quest's state to DoShine. A
 * press goes to ClearEvent if the quest is done, and otherwise to DoDirectQuest, which opens the
 * screen where it can be done. Quest is looked up at each read, so it means the next quest once
 * ClearQuest has run.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using static Emberdelve.Game.Rules.TownQuestType;

namespace Emberdelve.Game.Screens;

/// <summary>The guide quest on the town screen. A press pays a finished quest, and leads to an unfinished one.</summary>
public sealed partial class MiniQuestPanel : Widget
{
    private const float CheckSeconds = 1.5f;

    /// <summary>The quest is done, and the panel shines.</summary>
    public bool isBright { get; private set; }

    private static DataManager Player => DataManager.Inst;

    private static MainUIManager Main => MainUIManager.Inst;

    private static TownQuest Quest => Player.GetCurrentTownQuest();

    public void Initialize()
    {
        myButton.OnClick(DoButton);
        // Drops a check that is still waiting, so that calling Initialize again does not leave two
        // loops running.
        CancelDelayed();
        After(0, AutoCheck);
        // Opens menus that the stored progress has reached but the player lacks, such as one added
        // to the table later.
        BeforeMenuAbleCheck(Player.GetTownQuestIndex());
    }

    public void SetEnable(bool shown) => Visible = shown;

    public void UpdateQuest()
    {
        var reward = Quest.GetQuestClearReward();
        // The stored index starts at 0, so the first quest is shown as number 1.
        TitleText.Text = $"{ExtraTextType.GUIDE_QUEST.Text()} {Player.GetTownQuestIndex() + 1}";
        (NameText.Text, InfoText.Text) = (Quest.GetNameString(), Quest.GetLastQuestString());
        (CostIconImage.Sprite, CostText.Text) = (reward.GetIconImage(), $"{reward.GetCount():N0}");
        DoShine(Quest.IsClear());
    }

    public void DoButton()
    {
        if (Quest.IsClear())
            ClearEvent();
        else
            DoDirectQuest();
    }

    /// <summary>Pays the current quest, done or not, and hands out what the next one needs.</summary>
    public void ClearEvent()
    {
        CloudEventManager.LogEvent(CloudLogType.CLEAR_GUIDE);
        // The arguments are read before the call, so they belong to the finished quest. ClearQuest
        // moves the player on, and Quest in the next line is therefore the new one.
        Player.ClearQuest(Quest, Box, Quest.GetQuestClearReward());
        Introduce(Quest);
        // The reward and the grant can be spent at once on a tab that is open.
        MainUpgradeManager.Inst.GetGoldCallback();
        MainForceManager.Inst.GetItemCallback(isIngot: true);
        Main.QuestArrowCheck();
        Main.UpdatePanelCostBox();
        SoundManager.Inst.DoSFX(SoundSFXType.GUIDE_QUEST_CLEAR);
        // Comes last, so that the panel shows the new quest together with what Introduce has
        // granted.
        UpdateQuest();
    }

    private static void DoDirectQuest()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        // A kind without a case only plays the click.
        switch (Quest.questType)
        {
            case SMELTING_COUNT or SLOT_OPTION or HAMMER_PURCHASE or SMELT_ALL:
                Main.SetDownToggle(DownButtonType.FORCE);
                break;
            case MIX_MINERAL:
                OpenForge(MineralToggleType.MIX);
                break;
            case SELL_MINERAL:
                OpenForge(MineralToggleType.SELL);
                break;
            case REFINE_MINERAL:
                OpenForge(MineralToggleType.REFINE);
                break;
            case TRANING_UPGRADE_COMPLETE or TRANING_COUNT:
                Main.SetDownToggle(DownButtonType.UPGRADE);
                break;
            case GUILD_UPGRADE or GUILD_UPGRADE_RESET:
                // The guild upgrade sits on one toggle of this tab, so the tab is opened first and
                // the toggle set after it.
                Main.SetDownToggle(DownButtonType.UPGRADE);
                MainUpgradeManager.Inst.SetToggle(UpgradeToggleType.STAT);
                break;
            case KNIGHT_GACHA or KNIGHT_EQUIP:
                Main.SetDownToggle(DownButtonType.KNIGHT);
                break;
            case SKILL_GACHA or SKILL_EQUIP:
                Main.SetDownToggle(DownButtonType.SKILL);
                break;
            case ACC_EQUIP or ACC_FORCE:
                Main.SetDownToggle(DownButtonType.ACC);
                break;
            case USE_POTION
            or USE_MINERAL_SCROLL
            or USE_ARTIFACT_SCROLL
            or USE_TIMEMARKET_SCROLL
            or BOX_OPEN
            or BOX_GACHA:
                Main.SetPanel(MainPanelType.INVENTORY);
                break;
            case KILL_MOB or CLEAR_DUNGEON_STAGE:
                Main.SetPanel(MainPanelType.STAGE_ADVENTURE);
                break;
            case CLEAR_DUNGEON_BOSS:
                OpenAdventure(AdventureType.BOSS_DUNGEON);
                break;
            case CLEAR_DUNGEON_TIME:
                OpenAdventure(AdventureType.TIME_DUNGEON);
                break;
            case CLEAR_DUNGEON_LIMIT:
                OpenAdventure(AdventureType.LIMIT_DUNGEON);
                break;
        }
    }

    /// <summary>
    /// The three mineral quests share the FORCE tab and differ only in the box that is opened on
    /// it.
    /// </summary>
    private static void OpenForge(MineralToggleType box)
    {
        Main.SetDownToggle(DownButtonType.FORCE);
        MainForceManager.Inst.SetToggle(box);
    }

    /// <summary>
    /// Boss, time and limit quests each name their tab, while a stage quest opens the panel without
    /// choosing one.
    /// </summary>
    private static void OpenAdventure(AdventureType tab)
    {
        Main.SetPanel(MainPanelType.STAGE_ADVENTURE);
        Main.GetPanel<AdventurePanel>().SetToggle(tab);
    }

    // Some quests read the player's state, and become done without anything being counted.
    private void AutoCheck()
    {
        // Each check books the next one 1.5 seconds ahead, which keeps the loop going.
        After(CheckSeconds, AutoCheck);
        UpdateQuest();
    }

    private void DoShine(bool isDone)
    {
        // Only a change gets through, or the sound and particles would repeat at every check. If a
        // cleared quest is followed by one that is already done, the panel stays bright and
        // nothing is replayed.
        if (isDone == isBright)
            return;
        // Set before the arrow check below, so that a reader of isBright sees the new state.
        isBright = doneFrame.Visible = doneDot.Visible = isDone;
        InfoText.Color = isDone ? Theme.Good : Theme.Muted;
        Main.QuestArrowCheck();
        if (!isDone)
        {
            // Going back to unfinished ends here, with no particles and no sound.
            uiTweener.StopTween();
            return;
        }
        uiTweener.SetTween();
        // Particles appear only when the panel is in view and no popup is open; the sound plays
        // either way.
        if (IsShown && !Main.IsPopup())
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.ACC_FORCE_SUCCESS, Box);
        SoundManager.Inst.DoSFX(SoundSFXType.CLEAR_ALERT);
    }
}
