namespace Emberdelve.Game;

// TODO(MainScreen): the main screen; this holds only what the player's state calls, and the types below go with it.
public sealed partial class MainUIManager : Component
{
    public static MainUIManager Inst { get; private set; } = null!;

    public MainPlayerBox playerBox { get; } = new();
    public DownButtonHead downButtonHead { get; } = new();
    public MainButtonHead buttonHead { get; } = new();

    protected override void OnWake() => Inst = this;

    public void UpdateCostBox(CostType type, CostBoxAnimationLevel ani, int amount, bool spawnHoverText) { }

    public void UpdateGoldPerMinute() { }

    public void SetControllHero(HeroObject hero) { }

    public void CheckPowerUpPopup(IUnitStats stats) { }

    public void UpdatePowerText() { }

    public void AddEXP(int exp) { }

    public void AddPotionColumn(PotionProcessing processing) { }

    public void UpdatePotionColumn(PotionType potionType) { }

    public void RemovePotionColumn(PotionType potionType) { }
}

public sealed class MainPlayerBox
{
    public void UpdateButton() { }
}

public sealed class DownButtonHead
{
    public void CheckNew(DownButtonType downButtonType) { }
}

public sealed class MainButtonHead
{
    public MainButton GetMainButton(MainButtonType btnType) => new();
}

public sealed class MainButton
{
    public void CheckShine(bool shine) { }
}

public sealed class HoverTextManager : Component
{
    public static HoverTextManager Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    public void SpawnCostText(
        Box targetRect,
        CostTextAniType aniType,
        bool isBig,
        bool directionUp,
        bool isUp,
        CostType costType,
        int amount,
        bool randPos
    ) { }
}
