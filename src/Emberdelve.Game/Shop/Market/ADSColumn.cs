/*
 * Shows one video reward on a market card and sends a press on its way. With IsNoADS the press
 * goes straight to the market's DoVideoCallback, otherwise to ADSManager. The sold-out state lives
 * in the stored item, so UpdateColumn has to run after it changes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One reward of the time market that a video pays for.</summary>
public sealed class ADSColumn(int myIndex, TimeMarketPanel market) : MarketCard
{
    private readonly UITweener uITweener = new(UITweenType.FLASH);

    public bool soldOut => GetItem().GetSoldOut();

    public void Initialize()
    {
        myButton.OnClick(DoVideo);
        BackgroundImage.Add(uITweener);
        // ShowGoods still writes the type into this label, so it is hidden rather than left empty.
        TypeText.Hide();
    }

    /// <summary>
    /// Looked up on each call, as AdsCheck replaces the items.
    /// </summary>
    public VideoRewardItem GetItem() => DataManager.Inst.GetVideoRewardItem(myIndex);

    public void UpdateColumn()
    {
        ShowGoods(GetItem().gachaRollPiece, SpriteBox.Inst.VideoMarketColumnSprite);
        var price = DataManager.Inst.IsNoADS() ? ExtraTextType.FREE_COST.Text() : Texts.Get("caption.market.watch");
        if (soldOut)
            ShowSoldOut();
        else
            ShowPrice(Art.Get("icons/video"), price, isAffordable: true);
    }

    public void RollAnimate() => uITweener.SetTween();

    public void DoVideo()
    {
        if (DataManager.Inst.IsNoADS())
            market.DoVideoCallback(myIndex);
        else
            ADSManager.Inst.ShowVideoMarketColumn(myIndex);
    }
}
