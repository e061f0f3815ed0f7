using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>Offers a fallen hero one revive for an advert, and declines by itself when its count runs out.</summary>
public sealed class FightRetryPanel() : MainPanel(MainPanelType.FIGHT_RETRY)
{
    private const int watingTime = 12;

    private Label LeftTimeText = null!;
    private Gauge timerGage = null!;
    private NoADSBox noADSBox = null!;
    private int currentTime;
    private float secTicker = 1;

    public Button RetryButton { get; } = Kit.Button("caption.fight.revive").Primary();
    public Button SkipButton { get; } = Kit.Button("caption.fight.give-up").Danger();

    private float gageTarget => (float)currentTime / watingTime;

    public override void DoEnable()
    {
        base.DoEnable();
        timerGage.Value = 1;
        ShowTime(watingTime);
        SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_TICK);
        noADSBox.CheckEnables();
    }

    public override void DoAndroidBack() { }

    /// <summary>Makes its pictures ready for a fight whose hero may fall, at the most that its pop swells them.</summary>
    public void MakeArtReady() => Image.MakeReadyWithin(Box, TweenHelper.PopupStartScale);

    protected override void Build(Box root)
    {
        root.Popup("caption.fight.fallen", DoSkip)
            .Narrow()
            .Column(
                Kit.Label("caption.fight.revive-hint").Paragraph(),
                Kit.Label(out LeftTimeText).Title().Gold(),
                new Gauge(Hue.Gold).As(out timerGage),
                Kit.Even(SkipButton.OnClick(DoSkip), RetryButton.OnClick(DoADS)),
                Kit.Widget(out noADSBox)
            );
    }

    protected override void OnUpdate()
    {
        // The count must not run out behind the advert that the player is watching for the revive.
        if (ADSManager.Inst.IsShowing)
            return;
        timerGage.Value = Gauge.Glide(timerGage.Value, gageTarget);
        secTicker -= Time.Delta;
        if (secTicker > 0)
            return;
        secTicker = 1;
        ShowTime(currentTime - 1);
        if (currentTime <= 0)
            DoSkip();
    }

    private static void DoSkip() => DungeonManager.Inst.DoSkip();

    private static void DoADS()
    {
        if (DataManager.Inst.IsNoADS())
            DungeonManager.Inst.DoADSComplete();
        else
            ADSManager.Inst.ShowVideoStageRetry();
    }

    private void ShowTime(int seconds) => LeftTimeText.Text = $"{currentTime = seconds}";
}
