/*
 * Passes changes in the player's state on to the managers of the main scene, as tab marks, button
 * shines, alerts, floating texts and particles. The calls get their manager through Present, which
 * yields null outside the main scene, and the ?. that follows then drops the call. Callers can
 * therefore report a change from any scene without checking first.
 */
using Emberdelve.Game.Screens;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Rules;

/// <summary>
/// Every line from the player's state to the screens and the field. Those exist only in the main scene; anywhere
/// else the state changes silently.
/// </summary>
internal static class ScreenFeedback
{
    public static bool InMainScene => GameManager.GetSceneType() == SceneType.MAIN;

    public static MainUIManager? Main => Present(MainUIManager.Inst);

    public static MainAccManager? Accessories => Present(MainAccManager.Inst);

    public static bool IsAutoSkilling => Present(MainPlayerController.Inst) is { autoSkilling: true };

    public static void MarkNew(DownButtonType tab) => Main?.downButtonHead.CheckNew(tab);

    public static void Shine(MainButtonType button) => Main?.buttonHead.GetMainButton(button).CheckShine(true);

    public static void AlertHeroPanel(HeroPanelToggleType tab)
    {
        Main?.GetPanel<HeroPanel>().SetAlertImageEnable(tab);
        Shine(MainButtonType.HERO);
    }

    public static void GuideQuestCounted() => Main?.UpdateMiniQuest();

    public static void SummonLevelRose() => Present(MainSkillManager.Inst)?.levelBox.LevelUpCallback();

    public static void PotionChanged(PotionType type) => Present(UnitManager.Inst)?.PotionCallback(type);

    public static void FloatGain(Box at, CostType costType, int amount) =>
        Present(HoverTextManager.Inst)
            ?.SpawnCostText(at, CostTextAniType.YELLOW, true, true, true, costType, amount, false);

    public static void Sparkle(Box at) =>
        Present(UIParticleManager.Inst)?.SpawnParticle(UIParticleIndex.EQUIP_UPGRADE, at);

    /// <summary>
    /// Turns a service that fails Exists into a plain null, because ?. tests only the reference and
    /// would go on to call it. Exists is asked only in the main scene.
    /// </summary>
    private static T? Present<T>(T? service)
        where T : Component => InMainScene && service.Exists() ? service : null;
}
