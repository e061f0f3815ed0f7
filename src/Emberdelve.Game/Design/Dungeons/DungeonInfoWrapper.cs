namespace Emberdelve.Game.Rules;

/// <summary>The envelope of the text of a round list.</summary>
public class DungeonInfoWrapper<TRound>
    where TRound : DungeonRoundInfo
{
    public List<TRound> objects = [];
}
