namespace Emberdelve.Game.Rules;

/// <summary>The pictures of the town's rocks: a body for each landscape, and over it the mineral that it holds.</summary>
public sealed class RockDataBox : Component
{
    /// <summary>Every landscape and every mineral is drawn for each shape, so that any two fit together.</summary>
    public const int ShapeCount = 3;

    private readonly Sprite?[,] rockSprites = new Sprite?[EnumExtensions.Length<TownConcept>(), ShapeCount];
    private readonly Sprite?[,] mineralSprites = new Sprite?[EnumExtensions.Length<MineralType>(), ShapeCount];

    public static RockDataBox Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    public int PickRandRockIndex() => Chance.Range(0, ShapeCount);

    public Sprite GetRockSprite(TownConcept stageConcept, int randIndex) =>
        rockSprites[(int)stageConcept, randIndex] ??= Art.Get($"rocks/{stageConcept}-{randIndex}");

    public Sprite GetRockMineral(MineralType mineralType, int randIndex) =>
        mineralSprites[(int)mineralType, randIndex] ??= Art.Get($"rocks/{mineralType}-{randIndex}");
}
