/*
 * Numbers the boxes from 0; ItemBoxInformation uses the number as table row and as grade.
 */
namespace Emberdelve.Game.Rules;

public enum ItemBoxType
{
    TYPE_1,
    TYPE_2,
    TYPE_3,
    TYPE_4,
    TYPE_5,
    TYPE_6,
    TYPE_7,
    TYPE_8,
    TYPE_9,
    TYPE_10,
    TYPE_11,
    TYPE_12,
    TYPE_13,
    TYPE_14,
}
