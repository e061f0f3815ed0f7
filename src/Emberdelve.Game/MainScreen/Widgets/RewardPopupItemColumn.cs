/*
 * Wraps an ItemIcon that callers fill through Icon before SetEnable shows it with a bounce. The
 * bounce scales this widget's own box, and isEnable keeps the state that GetEnable reports.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A reward's icon that drops into its place.</summary>
public sealed class RewardPopupItemColumn : Widget
{
    private bool isEnable;

    public ItemIcon Icon { get; } = new();
    public Box myRect => Box;

    public void Initialize() => Icon.SetRayCast(false);

    public void SetEnable()
    {
        isEnable = Visible = true;
        TweenHelper.Inst.BounceObject(Box, 0.2f, new Vector2(1.5f), Ease.OutBounce);
    }

    public void SetDisable() => isEnable = Visible = false;

    public bool GetEnable() => isEnable;

    protected override void Build(Box root) => root.Holding(Icon);
}
