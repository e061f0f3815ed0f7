namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    public OptionPanel OpenOptions()
    {
        TapAndWait(MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.SETTING).myButton);
        return MainUIManager.Inst.GetPanel<OptionPanel>();
    }

    /// <summary>Waits for the message that ends a save, a coupon or a link, closes it, and gives its text.</summary>
    public string ReadMessage()
    {
        var box = MainUIManager.Inst.callbackBox;
        PlayUntil(() => box.IsShown);
        TapAndWait(box.CloseButton);
        return box.InfoText.Text;
    }
}
