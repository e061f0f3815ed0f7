namespace Emberdelve.Game.Rules;

/// <summary>
/// What the player has paid for or won, but is still behind an animation. Quitting grants it before the last save.
/// </summary>
public sealed class PendingGrants : Component
{
    private readonly OrderedDictionary<object, Action> held = [];

    public static PendingGrants Inst { get; private set; } = null!;

    /// <summary>Call on paying. It replaces what <paramref name="owner"/> held before, without granting that.</summary>
    public void Hold(object owner, Action grant) => held[owner] = grant;

    /// <summary>Call when the screen has granted it in its own way.</summary>
    public void Release(object owner) => held.Remove(owner);

    /// <summary>Grants what <paramref name="owner"/> holds, if it still holds anything.</summary>
    public void Grant(object owner)
    {
        if (held.Remove(owner, out var grant))
            Log.Guard(grant, owner);
    }

    /// <summary>Latest first, since that is the screen on top. A grant may lead to another, which is granted too.</summary>
    public void GrantAll()
    {
        while (held.Count > 0)
            Grant(held.GetAt(held.Count - 1).Key);
    }

    protected override void OnWake() => Inst = this;
}
