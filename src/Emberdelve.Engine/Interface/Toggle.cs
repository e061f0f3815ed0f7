namespace Emberdelve.Engine;

/// <summary>A button that switches between on and off, and shows a mark while it is on.</summary>
public sealed class Toggle : Button
{
    private readonly Box mark;

    /// <param name="mark">The caller places it, anywhere inside the toggle.</param>
    public Toggle(Box mark)
    {
        this.mark = mark;
        mark.Hide();
    }

    /// <summary>Setting it does not raise <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => mark.Visible;
        set => mark.Visible = value;
    }

    public Action<bool>? Changed { get; set; }

    private protected override void Fire()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.Fire();
    }
}
