/*
 * Stores a reward as a kind, a number within that kind's enumeration, an amount and a roll type.
 * The Initialize methods and Add all write these through Set, and the typed getters cast the
 * number back. GachaDataBox then switches on the kind to grant the piece, and may mark it full on
 * the way. A piece is mutable and can be initialized again, which overwrites its earlier content.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The one unit of reward: an amount of one kind of thing. Each <c>Initialize</c> returns the piece itself.</summary>
public sealed partial class GachaRollPiece
{
    /// <summary>
    /// Decides which typed getter may be used. Changing it alone would make typeIndex a value of
    /// another enumeration.
    /// </summary>
    public GachaRollPieceType pieceType;
    /// <summary>
    /// Does not identify the kind by itself: boxes, potions, currencies, ingots, items and
    /// accessories all get BOX from the default of Set.
    /// </summary>
    public GachaRollType rollType;

    /// <summary>Which thing: a value of the enumeration that goes with <see cref="pieceType"/>.</summary>
    public int typeIndex;

    /// <summary>
    /// Add scales this: a target of 10 with a share of 0.5 gives (1 + 0.5) * 10 = 15.
    /// </summary>
    public int amount;

    /// <summary>The grant found the knight or skill card full, and paid soul stones instead.</summary>
    public bool isFull;

    /// <summary>
    /// A skill piece is one card, which is why there is no count to pass and the grant adds exactly
    /// 1.
    /// </summary>
    public GachaRollPiece Initialize(SkillIndex skill) =>
        Set(GachaRollPieceType.SKILL, (int)skill, 1, GachaRollType.SKILL);

    public GachaRollPiece Initialize(ClassType knight) =>
        Set(GachaRollPieceType.KNIGHT, (int)knight, 1, GachaRollType.KNIGHT);

    /// <summary>An accessory is always one, whatever the amount says.</summary>
    public GachaRollPiece Initialize(AccIndex accessory) => Set(GachaRollPieceType.ACC, (int)accessory, amount);

    public GachaRollPiece Initialize(ItemBoxType box, int count) => Set(GachaRollPieceType.ITEM_BOX, (int)box, count);

    public GachaRollPiece Initialize(PotionType potion, int count) =>
        Set(GachaRollPieceType.POTION, (int)potion, count);

    public GachaRollPiece Initialize(CostType currency, int count) =>
        Set(GachaRollPieceType.COST, (int)currency, count);

    public GachaRollPiece Initialize(MineralType ingot, int count) => Set(GachaRollPieceType.INGOT, (int)ingot, count);

    public GachaRollPiece InitilaizeItem(ItemIndex item, int count) => Set(GachaRollPieceType.ITEM, (int)item, count);

    /// <summary>
    /// Costumes and titles take the ARTIFACT roll type too, so only pieceType tells the three
    /// apart.
    /// </summary>
    public GachaRollPiece Initialize(ArtifactTypes artifact) =>
        Set(GachaRollPieceType.ARTIFACT, (int)artifact, 1, GachaRollType.ARTIFACT);

    public GachaRollPiece Initialize(HeroType costume) =>
        Set(GachaRollPieceType.COSTUM, (int)costume, 1, GachaRollType.ARTIFACT);

    public GachaRollPiece Initialize(HeroTitleType title) =>
        Set(GachaRollPieceType.TITLE, (int)title, 1, GachaRollType.ARTIFACT);

    /// <summary>
    /// Has no index to choose, so 0 is a filler, and the piece keeps the roll type it already had.
    /// </summary>
    public GachaRollPiece InitializeNoAds() => Set(GachaRollPieceType.NO_ADS, 0, 1, rollType);

    /// <summary>Becomes a copy of another piece, its amount raised by a share.</summary>
    public GachaRollPiece Add(GachaRollPiece target, float amountPer) =>
        Set(target.pieceType, target.typeIndex, Maths.RoundToInt((1 + amountPer) * target.amount), target.rollType);

    public GachaRollPieceType GetGachaRollPieceType() => pieceType;

    public GachaRollType GetGachaRollType() => rollType;

    public int GetAmount() => amount;

    public bool GetFull() => isFull;

    /// <summary>
    /// Called by GiveForFullCard once it has found the card at its maximum. No method here clears
    /// the flag again.
    /// </summary>
    public void SetFull() => isFull = true;

    public int GetTypeIndex() => typeIndex;

    /// <summary>
    /// Like the other typed getters, an unchecked cast: on a piece of another kind it returns an
    /// unrelated value instead of failing.
    /// </summary>
    public SkillIndex GetSkillIndex() => (SkillIndex)typeIndex;

    public ClassType GetClassType() => (ClassType)typeIndex;

    public AccIndex GetAccIndex() => (AccIndex)typeIndex;

    public ItemBoxType GetItemBoxType() => (ItemBoxType)typeIndex;

    public PotionType GetPotionType() => (PotionType)typeIndex;

    public CostType GetCostType() => (CostType)typeIndex;

    public MineralType GetMineralType() => (MineralType)typeIndex;

    public ItemIndex GetItemIndex() => (ItemIndex)typeIndex;

    public ArtifactTypes GetArtifactType() => (ArtifactTypes)typeIndex;

    public HeroType GetCostumType() => (HeroType)typeIndex;

    public HeroTitleType GetHeroTitleType() => (HeroTitleType)typeIndex;

    /// <summary>
    /// Writes the four fields together so that kind and index stay in step. It leaves isFull alone,
    /// so Add does not copy that flag and initializing again does not reset it.
    /// </summary>
    private GachaRollPiece Set(GachaRollPieceType kind, int index, int count, GachaRollType roll = GachaRollType.BOX)
    {
        (pieceType, typeIndex, amount, rollType) = (kind, index, count, roll);
        return this;
    }
}
