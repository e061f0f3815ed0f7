using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>The keys that drive the forge and hide the interface while a video is recorded.</summary>
public sealed class TestManager : Component
{
    private static bool IsForVideo => GameManager.Inst.buildType == BuildType.FOR_VIDEO;

    /// <summary>What a recording hides: the whole interface, and the makers' own panel.</summary>
    public IEnumerable<Node> TestDisables =>
        Scenes.FindAll<TestHelper>().Select(panel => (Node)panel.Box).Prepend(MainUIManager.Inst.Box);

    /// <summary>Whether the objects of <see cref="TestDisables"/> are shown.</summary>
    public bool tempEnable { get; private set; } = true;

    /// <summary>Hides what a recording should not show, or shows it again over the town's interface.</summary>
    public void FlipRecording()
    {
        tempEnable = !tempEnable;
        foreach (var shown in TestDisables)
            shown.Visible = tempEnable;
        if (tempEnable)
            MainUIManager.Inst.SetSceneUIPanel(SceneUIType.TOWN);
    }

    /// <summary>Puts the player in a league, wearing what its opponent wears.</summary>
    public static void DoTier(LadderTier tier)
    {
        tier = (LadderTier)Math.Clamp((int)tier, 0, (int)LadderTier.CHALLANGER);
        DataManager.Inst.rankInventory.userLadderTier = tier;
        MainUIManager.Inst.topPlayerBox.UpdateLadderFrame();
        ChangeEquipmentTiers(tier);
    }

    public static void ChangeEquipmentTiers(LadderTier tier)
    {
        var worn = new LadderHeroCard(tier).equipInfo;
        Cheats.Equip(slot => worn.GetEquipedCard(slot).ItemIndex);
    }

    protected override void OnUpdate()
    {
        if (!IsForVideo)
            return;
        var (screen, forge) = (MainUIManager.Inst, MainForceManager.Inst);
        var isAtAnvil =
            screen.GetCurrentDownButtonType() == DownButtonType.FORCE
            && forge.lastestToggleType == MineralToggleType.SMELTING;
        if (Input.WasPressed(Key.Q) && isAtAnvil && !forge.equipChangePanel.GetEnable())
            forge.smeltingBox.DoForce();
        else if (Input.WasPressed(Key.W) && forge.equipChangePanel.GetEnable())
            forge.equipChangePanel.DoChange();
        else if (Input.WasPressed(Key.E) && forge.equipChangePanel.GetEnable())
            forge.equipChangePanel.DoDelete();
        else if (Input.WasPressed(Key.P))
            FlipRecording();
    }
}
