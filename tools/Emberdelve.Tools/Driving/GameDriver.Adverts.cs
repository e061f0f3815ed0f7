namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    /// <summary>Sits through the advert that is showing, closes it, and waits for its reward to be paid.</summary>
    public void WatchAdvert()
    {
        Play(AdvertCard.Seconds + Time.FrameSeconds);
        Tap(Find<AdvertCard>().CloseButton);
        PlayUntil(() => !ADSManager.pauseFromADS);
    }
}
