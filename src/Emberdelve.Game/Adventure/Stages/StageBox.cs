/*
 * Holds one entry for each StageIndex value, in a scrolling grid of two columns, and passes a
 * press on an entry to the callback given to Initialize. The entries' buttons are made when they
 * are built, so Initialize has to come after that.
 */
namespace Emberdelve.Game.Screens;

/// <summary>The list of the ten stages.</summary>
public sealed class StageBox : Widget
{
    internal StageSelect[] stageSelects { get; } =
    [.. Enum.GetValues<StageIndex>().Select(stage => new StageSelect(stage))];

    public void Initialize(Action<StageIndex> open)
    {
        foreach (var entry in stageSelects)
            entry.myButton.OnClick(() => open(entry.stageIndex));
    }

    public void SetEnables(bool shown)
    {
        Visible = shown;
        foreach (var entry in stageSelects)
            entry.UpdateInfo();
    }

    protected override void Build(Box root) => root.Column(Kit.Scroll(Kit.Grid(2, stageSelects)));
}
