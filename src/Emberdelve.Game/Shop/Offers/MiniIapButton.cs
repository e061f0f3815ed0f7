using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A shortcut to a package, on the screen where its contents are used.</summary>
public sealed class MiniIapButton(InappType myType) : OfferButton(myType)
{
    private const float TypingSeconds = 2;

    private readonly InappType myType = myType;

    /// <summary>Shows the button, unless today's allowance of the package is used up.</summary>
    public void SetEnable()
    {
        if (MainUIManager.Inst.GetPanel<InappPanel>().IsUsedUp(myType))
        {
            SetDisable();
            return;
        }
        Show();
        TextHelper.Inst.DoAnimateTextLoop(Caption, ExtraTextType.SPECIAL_CHANCE.Text(), TypingSeconds);
    }
}
