/*
 * Lets the player pick a server from a grid of columns. Taps come back through OnSelect to
 * SetToggle, which lights the chosen column and hands the server to the game manager at once. Next
 * then only tells the cloud service that the choice is finished.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The choice of a partition. Each has its own players, nicknames and boards.</summary>
public sealed class LoadingServerSelectBox : LoadingBox
{
    /// <summary>In reading order, neighbours together.</summary>
    private static readonly ServerType[] Offered =
    [
        ServerType.GLOBAL,
        ServerType.USA,
        ServerType.USA2,
        ServerType.SEA,
        ServerType.KOREA,
        ServerType.KOREA2,
        ServerType.JAPAN,
        ServerType.TAIWAN,
        ServerType.TAIWAN2,
    ];

    private LoadingServerColumn[] serverColumns = null!;
    private Label CurrentText = null!;

    protected override void OnOpened()
    {
        foreach (var column in serverColumns)
            column.SetLastestArrow(column.serverType == GameManager.Inst.lastestServerType);
        // Takes the same path as a tap, so the lit column, the text below and the game manager
        // agree from the start.
        SetToggle(GameManager.Inst.serverType);
    }

    protected override void DoNext()
    {
        Click();
        CloudManager.Inst.ChooseServerFinished();
        // No step is set here: the box hides itself, and what follows is left to the cloud
        // service.
        SetEnables(false);
    }

    protected override void Build(Box root)
    {
        serverColumns = [.. Offered.Select(server => new LoadingServerColumn(server, OnSelect))];
        Frame(
            ExtraTextType.CHOOSE_SERVER,
            ExtraTextType.ACCEPT,
            Kit.Label("caption.server.hint").Muted(),
            Kit.Grid(3, serverColumns),
            Kit.ValueRow(ExtraTextType.CURRENT_SERVER, out CurrentText)
        );
        AddCloseButton();
    }

    private void OnSelect(ServerType server)
    {
        SetToggle(server);
        Click();
    }

    private void SetToggle(ServerType server)
    {
        foreach (var column in serverColumns)
            column.SetToggled(column.serverType == server);
        TweenHelper.Inst.BounceObject(CurrentText.Parent!, 0.5f, new(1.05f), Ease.OutSine);
        // Takes effect before Next is pressed, so closing the box keeps the server tapped last.
        GameManager.Inst.SetServer(server);
        CurrentText.Text = TranslateDataBox.Inst.GetServerTypeStrings(server);
    }
}
