namespace Emberdelve.Game.Rules;

/// <summary>The draws that an advert can pay for.</summary>
public enum FreeAdsGachaType
{
    SKILL,
    KNIGHT,
}
