/*
 * Lists the languages, with Chinese as two members and KOR as the default.
 */
namespace Emberdelve.Game;

public enum LanguageType
{
    KOR,
    ENG,
    JPN,
    CHN_SIMPLE,
    CHN_TRADI,
    DEU,
    FRA,
    ESP,
    VNM,
    ITA,
}
