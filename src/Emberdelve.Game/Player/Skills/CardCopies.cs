namespace Emberdelve.Game.Rules;

/// <summary>The rule by which skill and knight cards collect copies.</summary>
internal static class CardCopies
{
    /// <summary>
    /// Takes as many copies as the lifetime maximum leaves room for; the first ever is spent on level 1.
    /// False when the card was full already.
    /// </summary>
    public static bool Receive(int amount, int lifetimeMax, ref int level, ref int held, ref int everReceived)
    {
        if (everReceived >= lifetimeMax)
            return false;
        var taken = Math.Min(amount, lifetimeMax - everReceived);
        everReceived += taken;
        held += taken;
        if (level == 0 && held > 0)
            (level, held) = (1, held - 1);
        return true;
    }
}
