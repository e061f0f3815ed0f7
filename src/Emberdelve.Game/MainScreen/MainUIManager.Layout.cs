using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    /// <summary>From the top of the screen to the side buttons and the stage's name.</summary>
    internal const float TopBarHeight = 215;
    private const float PlayerTileWidth = 620;
    private const float ShelfWidth = 200;

    private readonly List<SceneUIPanel> sceneUIPanels = [];
    private readonly List<IPanelObject> backKeyPanels = [];
    private Box[] sides = null!;

    /// <summary>The potions and the offers, which stand beside the side buttons and so nearest the stage's banner.</summary>
    private Box[] shelves = null!;

    // The layers, from back to front. The frame of bars and buttons lies between the HUD and the panels.

    /// <summary>The joystick, and what follows units on the field. Its units are the canvas's.</summary>
    public Box FieldLayer { get; } = new Box("Field").Fill();

    /// <summary>Shown only in town. It covers the screen below the top bar.</summary>
    public Box TownLayer { get; } = new Box("Town").Fill(new(Top: TopBarHeight));

    /// <summary>Shown only in fights. It covers the screen below the top bar.</summary>
    public Box FightLayer { get; } = new Box("Fight").Fill(new(Top: TopBarHeight));

    public Box PanelLayer { get; } = new Box("Panels").Fill();
    public Box PopupLayer { get; } = new Box("Popups").Fill();

    /// <summary>Over the popups and the currencies: arrows, toasts and floating texts. Its units are the canvas's.</summary>
    public Box EffectLayer { get; } = new Box("Effects").Fill();

    /// <summary>What blocks the whole game: sleep mode, waiting for the network.</summary>
    public Box OverlayLayer { get; } = new Box("Overlays").Fill();

    public Box QuitLayer { get; } = new Box("Quit").Fill();

    /// <summary>The frames of bars, buttons and currencies, which are drawn over the field.</summary>
    public Box[] OverFieldLayers { get; private set; } = [];

    /// <summary>The column under the top bar that holds the stage's name; the round's clock goes below it.</summary>
    public Image StageBanner { get; } = Kit.Column().Spaced(Gap.None).Plate();

    /// <summary>The column beside the right-hand buttons, in town.</summary>
    public Box OfferShelf { get; } = Kit.Column().Aligned(Align.End);

    public MainButtonHead buttonHead { get; } = new();
    public DownButtonHead downButtonHead { get; } = new();
    public PotionStatsHead potionStatsHead { get; } = new();
    public Button MineSelectButton { get; } = Kit.Button(ExtraTextType.MINE).Compact().Dark().WithIcon("icons/pickaxe");

    /// <summary>The panels and popups that the back key is offered to.</summary>
    public IReadOnlyList<IPanelObject> BackKeyPanels => backKeyPanels;

    public void SetMineChangeButtonRect(bool shown) => MineSelectButton.Visible = shown;

    /// <summary>Ends the side columns, on a whole button, above whatever stands at the bottom of the screen.</summary>
    public void FitSides()
    {
        // The frame cannot outgrow the screen, so a larger interface scale goes to the side columns.
        var scale = Math.Max(1, MyCanvas.Inst.GetCanvas().ScaleFactor);
        var room = (((Box)sides[0].Parent!).Height - TopBarHeight - downButtonHead.TakenHeight) / scale;
        foreach (var side in sides)
            side.High(Math.Max(0, MathF.Floor(room / MainButton.Height)) * MainButton.Height).SetScale(scale);
    }

    /// <summary>
    /// Starts a shelf below the stage's banner where the two would meet: the banner widens over a boss's health, and
    /// the shelves widen with the interface scale.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var banner = StageBanner.ScreenRect;
        foreach (var shelf in shelves)
        {
            var area = shelf.ScreenRect;
            var meets = StageBanner.IsShown && banner.Left < area.Right && banner.Right > area.Left;
            // The padding is in the shelf's own units, which the scales of the frame and of the sides stretch.
            var below =
                meets && area.Height > 0 ? (area.Top - banner.Bottom + Gap.Small) * shelf.Height / area.Height : 0;
            shelf.Padding = new(Top: Math.Max(0, below));
        }
    }

    protected override void Build(Box root)
    {
        var frame = Frame(
            "Frame",
            TownLayer,
            FightLayer,
            BuildSides(),
            BuildStageBanner(),
            BuildPlayerTile(),
            downButtonHead
        );
        var wallet = Frame("Wallet", BuildWallet());
        OverFieldLayers = [frame, wallet];
        root.Fill().With(FieldLayer, frame, PanelLayer, PopupLayer, wallet, EffectLayer, OverlayLayer, QuitLayer);
        ShowOnlyIn(SceneUIType.TOWN, TownLayer, OfferShelf);
        ShowOnlyIn(SceneUIType.FIGHT, FightLayer.Hidden());
        downButtonHead.TownTools.With(MineSelectButton);

        AddPanel(new InventoryPanel(potionStatsHead.InventoryColumnHead));
        itemInfoPanel = AddPopup(new ItemInfoPanel());
        textTutorialPanel = AddPopup(new TextTutorialPanel(), takesBackKey: false);
        callbackBox = AddPopup(new CallbackBox(), takesBackKey: false);
        BuildField();
        BuildBattle();
        BuildCharacters();
        BuildTreasures();
        BuildCrafting();
        BuildShop();
        BuildQuests();
        BuildRewards();
        BuildAdventure();
        BuildRankings();
        BuildOptions();
        BuildStartup();
        EffectLayer.Holding(
            flowImage,
            new UIParticleManager(),
            alertBox,
            centerPopup,
            warningBanner,
            trainHandler,
            new HoverTextManager()
        );
    }

    private static FitBox Frame(string name, params ReadOnlySpan<Pieces> pieces)
    {
        var frame = new FitBox(Screen.Portrait, name) { IsScreen = true }
            .Fill()
            .Holding(pieces);
        frame.Add(new UISafeArea(SafeAreaType.FULL_STRETCH));
        return frame;
    }

    private Box BuildPlayerTile() =>
        Kit.Row(playerBox.Portrait, Kit.Column(topPlayerBox, playerBox).Spaced(Gap.None).Grow())
            .Tile()
            .Padded(Gap.Small + 2)
            .Sized(PlayerTileWidth, TopBarHeight - 2 * Gap.Small)
            .At(Anchor.TopLeft, Gap.Small, -Gap.Small)
            .Solid()
            .Set(tile => playerBox.ShineOn(tile));

    private Box BuildStageBanner()
    {
        // The lines about income and saving stand under the currencies, but behind the panels.
        var notes = Kit.Row(
            NoADSImage.Hidden(),
            Kit.Spacer(),
            GoldPerMinuteRect.Holding(
                Kit.Label(ExtraTextType.GOLD_PER_MINUTE).Small().Muted().OneLine(),
                goldPerMinuteText
            )
        );
        return Kit.Stack(
                StageBanner.Holding(StageNameText, RoundText).At(Anchor.Top, 0, -TopBarHeight),
                notes.Sized(WalletWidth, 48).At(Anchor.TopRight, -Gap.Small, -WalletHeight - Gap.Medium)
            )
            .Fill();
    }

    private Box BuildWallet() =>
        Kit.Grid(2, Kit.Widgets(out costBoxes, Enum.GetValues<CostType>().Length))
            .Spaced(Gap.Tiny)
            .Sized(WalletWidth, WalletHeight)
            .At(Anchor.TopRight, -Gap.Small, -Gap.Medium);

    private Box[] BuildSides()
    {
        Box.Add(buttonHead);
        shelves = [Shelf(Kit.Column(potionStatsHead)).Wide(ShelfWidth), Shelf(OfferShelf).Wide(ShelfWidth)];
        return sides = [
            Side(Anchor.TopLeft, Shelf(buttonHead.LeftColumn), shelves[0]),
            Side(Anchor.TopRight, shelves[1], Shelf(buttonHead.RightColumn)),
        ];

        // A shelf takes the pointer only where it holds something, and scrolls where a bottom tab leaves too little room.
        static Box Shelf(Box column) => Kit.Column(new ScrollView(column) { MoreMark = Art.Get("ui/caret") }.Shrink());
        static Box Side(Vector2 corner, params ReadOnlySpan<Pieces> shelves) =>
            Kit.Row(shelves).Spaced(Gap.None).At(corner, 0, -TopBarHeight);
    }

    private void ShowOnlyIn(SceneUIType type, params Box[] boxes) =>
        sceneUIPanels.AddRange(boxes.Select(box => box.Add(new SceneUIPanel(type))));

    private T AddPanel<T>(T panel)
        where T : MainPanel
    {
        mainPanels.Add(panel);
        return AddPopup(panel, layer: PanelLayer);
    }

    /// <summary>Adds a popup, hidden.</summary>
    /// <param name="takesBackKey">False for one that its owner closes: one press closes one layer.</param>
    private T AddPopup<T>(T popup, bool takesBackKey = true, Box? layer = null)
        where T : Widget
    {
        (layer ?? PopupLayer).AddChild(popup.Box.Fill().Hidden()).IsScreen = true;
        if (takesBackKey && popup is IPanelObject panel)
            backKeyPanels.Add(panel);
        return popup;
    }
}
