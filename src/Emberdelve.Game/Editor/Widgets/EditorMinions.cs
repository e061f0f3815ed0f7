using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>How the editor's fields name a minion kind: by its number, held to the kinds that exist.</summary>
public static class EditorMinions
{
    public static readonly int LastIndex = Enum.GetValues<MinionIndex>().Length - 1;

    public static MinionIndex Clamp(int typed) => (MinionIndex)Math.Clamp(typed, 0, LastIndex);

    public static Sprite IconOf(MinionIndex kind) => MinionDataBox.Inst.GetMinionInformation(kind).IconImage;

    public static string NameOf(MinionIndex kind) => MinionDataBox.Inst.GetMinionName(kind);
}
