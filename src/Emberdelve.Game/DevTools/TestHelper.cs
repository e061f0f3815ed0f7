namespace Emberdelve.Game.Shell;

/// <summary>The cheat panel of the makers' build. An unseen button in the top left corner opens it.</summary>
public sealed partial class TestHelper : Widget
{
    private const float popupDuration = 0.5f;
    private const float CornerSize = 100;
    private const int CanvasOrder = 1000;

    private static readonly string[] PageNames =
    [
        "재화 관련",
        "아이템 관련",
        "레벨 관련",
        "장비/용병/스킬/악세",
        "맵 이동",
    ];

    private readonly Box banner = Kit.Row(
            Kit.Label(Caption.Of("<color=red>비디오 촬영용 빌드입니다 빌드시 주의해주세요")).Small()
        )
        .Plate();
    private readonly Box donePopup = Kit.Row(Kit.Label(Caption.Of("작동 완료")).Heading()).Card();
    private Box panel = null!;
    private Box[] pages = null!;

    /// <summary>Closes the panel; the corner opens it again.</summary>
    public Button CloseButton { get; } = PopupFrame.NewCloseButton();

    public Box Corner { get; } = new Box("Corner").Sized(CornerSize);

    public bool showPanel => panel.Visible;

    /// <summary>Whether the "done" note of the last command is still shown.</summary>
    public bool showPopup => donePopup.Visible;

    public static void Open()
    {
        var canvas = Scenes.Persistent.AddChild(new Canvas(order: CanvasOrder));
        canvas.AddChild(new TestHelper().Box);
    }

    protected override void Build(Box root)
    {
        pages = [.. new[] { Currencies(), Items(), Levels(), Party(), Mines() }.Select(rows => Kit.List(rows))];
        // The close button stands at the end of the note's line, clear of the page buttons and of the top bar.
        CloseButton.Floats = false;
        panel = Kit.Column(
                Kit.Row(
                    Kit.Label(Caption.Of("<color=red>재화 지급 후 해당 창을 껐다 켜야 업데이트 됩니다")).Small().Grow(),
                    CloseButton.OnClick(() => panel.Visible = false)
                ),
                Kit.Grid(
                    3,
                    PageNames
                        .Select(
                            (name, page) =>
                                Kit.Button(Caption.Of(name)).Compact().Primary().OnClick(() => ShowPage(page))
                        )
                        .ToArray()
                ),
                pages
            )
            .Tile()
            .Solid();
        root.Fill()
            .With(
                // Below the main screen's top bar, so that the currencies and levels that the commands change stay in
                // sight, whole.
                panel.Fill(new Insets(Top: MainUIManager.TopBarHeight)).Hidden(),
                Corner.At(Anchor.TopLeft).OnPress(() => panel.Visible = !panel.Visible),
                banner.At(Anchor.TopLeft, Gap.Small, -Gap.Small),
                donePopup.At(Anchor.Top, 0, -500).Hidden()
            );
        ShowPage(0);
    }

    protected override void OnUpdate()
    {
        Corner.Visible = Scenes.ActiveName == EmberdelveGame.MainSceneName;
        banner.Visible = Scenes.ActiveName == EmberdelveGame.LoadingScene;
        panel.Visible &= Corner.Visible;
        CloseButton.Visible = panel.Visible;
    }

    private void ShowPage(int currentPage)
    {
        foreach (var (index, page) in pages.Index())
            page.Visible = index == currentPage;
    }

    private Box Command(string label, Action act, bool isSilent = false) =>
        Kit.Button(Caption.Of(label))
            .Compact()
            .Dark()
            .OnClick(() =>
            {
                act();
                Cheats.Refresh();
                CancelDelayed();
                donePopup.Visible = !isSilent;
                After(popupDuration, donePopup.Hide);
            });

    /// <summary>A command that takes a number from 0 to <paramref name="most"/>.</summary>
    private Box Command(string field, int most, string label, Action<int> act, bool isSilent = false)
    {
        var number = 0;
        var input = new NumberInput(field, () => number, typed => number = typed, 0, most) { Fallback = 0 };
        input.Refresh();
        return Kit.Row(input.Box.Grow(), Command(label, () => act(number), isSilent).Wide(330));
    }

    private Box Command<T>(string field, string label, Action<T> act, bool isSilent = false)
        where T : struct, Enum =>
        Command(field, Enum.GetValues<T>().Length - 1, label, index => act(Enum.GetValues<T>()[index]), isSilent);
}
