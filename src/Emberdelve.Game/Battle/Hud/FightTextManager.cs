namespace Emberdelve.Game;

/// <summary>The numbers that float over the field, and the lines that report finds and levels.</summary>
public sealed class FightTextManager : Component
{
    private const float HitScale = 1.3f;
    private const float CriticalScale = 1.75f;

    private Pool<DamageText> poolingCostTexts = null!;
    private readonly ExtraFieldAlertText extraFieldAlertText = new();

    public static FightTextManager Inst { get; private set; } = null!;

    private static ColorBox Colors => ColorBox.Inst;

    private static FieldAlertText[] alertTexts => MainUIManager.Inst.FieldAlerts;

    public void SpawnDamageText(LivingEntity tp, long damage, DamagedType dmgType, bool isCrit) =>
        GetDamageText()
            ?.SetEnable(
                tp is BossRockObject ? tp.GetTextPos() : tp.GetMyPos(),
                $"{damage:N0}",
                Colors.GetDamageTextGradient(tp.teamType, dmgType, isCrit),
                isCrit ? CriticalScale : HitScale,
                isCrit
            );

    public void SpawnDotDamageText(LivingEntity tp, long damage, DamagedType dmgType) =>
        GetDamageText()
            ?.SetEnableSmall(tp.GetMyPos(), $"{damage:N0}", Colors.GetDamageTextGradient(tp.teamType, dmgType, false));

    public void SpawnMissText(Vector2 spawnPos) => GetDamageText()?.SetEnable(spawnPos, "MISS", Colors.MISS);

    public void SpawnHealText(Vector2 spawnPos, long healPoint) =>
        GetDamageText()?.SetEnableSmall(spawnPos, $"+{healPoint:N0}", Colors.HPPLUS);

    public void SpawnEXPext(Vector2 spawnPos, long exp) =>
        GetDamageText()?.SetEnableSmall(spawnPos, $"+{exp:N0}", Colors.EXP);

    public void SpawnGoldText(Vector2 spawnPos, bool isUpper, long amount) =>
        GetDamageText()?.SetEnableSmall(spawnPos, $"{Sign(isUpper)}{amount}", Colors.GOLD);

    public void SpawnManaText(Vector2 spawnPos, bool isUpper, float amount) =>
        GetDamageText()?.SetEnableSmall(spawnPos, $"{Sign(isUpper)}{amount:N0}", Colors.MANA);

    /// <summary>Shown whatever the settings say.</summary>
    public void SpawnExtraFieldAlertText(ExtraFieldAlertType type, Vector2 worldPos) =>
        extraFieldAlertText.SetEnable(type, worldPos);

    public void SetAlertText(FieldAlertTextType alertTextType, FieldItemSpawnCard targetCard) =>
        PickAlertText()?.SetEnableItem(alertTextType, targetCard);

    public void SetLevelUpAlertText() => PickAlertText()?.SetEnableLevelUp();

    public void SetMineralLevelUpText(int targetLev) => PickAlertText()?.SetEnableMineralLevelUp(targetLev);

    public FieldAlertText? PickAlert(FieldAlertTextType targetType) =>
        Array.Find(alertTexts, line => line.Visible && line.currentTextType == targetType);

    public void ClearAlertTexts() => Array.ForEach(alertTexts, line => line.SetDisable());

    protected override void OnWake()
    {
        (Inst, poolingCostTexts) = (this, new(Node, () => new DamageText()));
        Node.AddOnChild(extraFieldAlertText).SetDisable();
    }

    private static char Sign(bool isUpper) => isUpper ? '+' : '-';

    /// <summary>A free line, or else the oldest; none while texts are switched off.</summary>
    private static FieldAlertText? PickAlertText() =>
        GameManager.Inst.DamageTextSpawnAble() ? alertTexts.MinBy(line => line.GetHoverLeftTime()) : null;

    private DamageText? GetDamageText() => GameManager.Inst.DamageTextSpawnAble() ? poolingCostTexts.Take() : null;
}
