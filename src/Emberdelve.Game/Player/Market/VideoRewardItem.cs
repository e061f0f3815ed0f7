/*
 * Holds one advert reward and whether it is used up; a null reward is replaced by a new
 * GachaRollPiece.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One reward that watching an advert pays.</summary>
public sealed class VideoRewardItem(GachaRollPiece gachaRollPiece)
{
    public bool isSoldOut;
    public GachaRollPiece gachaRollPiece = gachaRollPiece ?? new();

    public void SetSoldOut() => isSoldOut = true;

    public bool GetSoldOut() => isSoldOut;

    public GachaRollPiece GetRewardItemType() => gachaRollPiece;
}
