/*
 * Offers one filled party slot as the place for the knight on the detail screen: SetEnable draws
 * the slot's present holder, and a press asks MainKnightManager to swap the two.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed class KnightChangeColumn : SlotChangeLine
{
    private readonly KnightPortrait portrait = new(140);

    protected override Widget Portrait => portrait;

    public override void SetEnable()
    {
        var knight = DataManager.Inst.GetHeroCard().GetKnightInfo().GetEquipedKnight(myIndex);
        portrait.Show(knight);
        NameText.Text = knight.GetClassNameString();
        TextHelper.Inst.SetPlusText(LevelText, knight.GetLevel());
    }

    protected override void DoButton() => MainKnightManager.Inst.SetChange(myIndex);
}
