namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    /// <summary>Presses the close button of every popup that has opened by itself, such as the daily reward.</summary>
    public void ClosePopups()
    {
        while (FrontPopup() is { CloseButton: { } close } frame)
        {
            Tap(close);
            PlayUntil(() => !frame.IsShown);
        }

        static PopupFrame? FrontPopup() =>
            MainUIManager.Inst.PopupLayer.Descendants().OfType<PopupFrame>().LastOrDefault(frame => frame.IsShown);
    }
}
