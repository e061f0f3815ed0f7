namespace Emberdelve.Game;

// TODO(Minerals): the real lookup.
public sealed class MineralDataBox
{
    public static MineralDataBox Inst { get; } = new();

    public MineralInformation GetMineralInformation(MineralType type) => new(type);

    public sealed record MineralInformation(MineralType mineralType)
    {
        public string GetNameString() => $"{mineralType}";
    }
}
