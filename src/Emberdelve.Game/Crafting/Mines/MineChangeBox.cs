/*
 * Lists the mines as rows and moves the party once a choice is confirmed. A row's button calls
 * SetAccpetBoxEnable, which asks through the confirm box, and acceptance runs DoAccept. Rows are
 * refreshed in SetEnable, so a move shows in the list the next time it opens.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The list of mines, from which the party moves to another.</summary>
public sealed class MineChangeBox : IPanelObject
{
    private MineChangeColumn[] mineChangeColumns = null!;

    public ConfirmBox mineChangeAcceptBox { get; } =
        new(ExtraTextType.MINE, Kit.Button(ExtraTextType.MOVE_TO).Primary());

    /// <summary>
    /// The enum value serves as the array index, which needs MineType to run from zero without
    /// gaps.
    /// </summary>
    public Button GetMoveButton(MineType mine) => mineChangeColumns[(int)mine].myButton;

    public void SetEnable()
    {
        PopIn(unscaled: true);
        foreach (var column in mineChangeColumns)
            column.UpdateInfo();
        mineChangeAcceptBox.SetDisable();
    }

    public void SetDisable() => Visible = false;

    /// <summary>
    /// One step back at a time: an open question closes first, and the list itself on the next
    /// press.
    /// </summary>
    public override void DoAndroidBack()
    {
        if (!BackkeyAble() || GetBackKeyLock())
            return;
        if (mineChangeAcceptBox.GetPanelEnable())
            mineChangeAcceptBox.SetDisable();
        else
            SetDisable();
    }

    protected override void Build(Box root)
    {
        Kit.Many(
            out mineChangeColumns,
            Enum.GetValues<MineType>().Length,
            mine => new MineChangeColumn((MineType)mine, SetAccpetBoxEnable)
        );
        root.Popup(ExtraTextType.MINE, SetDisable).Column(mineChangeColumns);
        root.Holding(mineChangeAcceptBox);
    }

    private static string NameOf(MineType mine) => MineralDataBox.Inst.GetMineInformation(mine).GetNameString();

    private void SetAccpetBoxEnable(MineType mine) =>
        mineChangeAcceptBox.Ask(string.Format(ExtraTextType.MOVE_MINE_INFO.Text(), NameOf(mine)), () => DoAccept(mine));

    /// <summary>
    /// The new mine is set before OnMoveMine runs, so the world hears of a move that DataManager
    /// already knows.
    /// </summary>
    private void DoAccept(MineType mine)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        DataManager.Inst.SetMineType(mine);
        SetDisable();
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, mineChangeAcceptBox.AcceptButton);
        TownFightManager.Inst.OnMoveMine();
        Log.Info($"{NameOf(mine)} 이동 완료");
    }
}
