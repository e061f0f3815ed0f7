namespace Emberdelve.Engine;

/// <summary>
/// The layouts in one unbroken line of short texts without tags, each shared by the texts that show it: a burst of
/// hundreds of numbers shows a score of texts, and each then reads letters that the others have just read, where
/// laying out its own would write them all anew.
/// </summary>
internal static class SharedLayouts
{
    public const int LongestText = 16;
    private const int Places = 64;

    private static readonly Entry[] Entries = [.. Enumerable.Range(0, Places).Select(_ => new Entry())];

    /// <summary>The text's layout at the size, held once more; null where its place holds another text's for others.</summary>
    public static Entry? Take(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.Length > LongestText || text.Contains('<'))
            return null;
        var entry = Entries[PlaceOf(text, fontSize)];
        if (!entry.Holds(text, fontSize))
        {
            if (entry.Holders > 0)
                return null;
            entry.LayOut(text, fontSize);
        }
        entry.Holders++;
        return entry;
    }

    public static int PlaceOf(ReadOnlySpan<char> text, float fontSize)
    {
        var hash = (uint)BitConverter.SingleToInt32Bits(fontSize);
        foreach (var c in text)
            hash = (hash ^ c) * 16_777_619;
        return (int)((hash * 2_654_435_769) >> 26);
    }

    public sealed class Entry
    {
        private readonly char[] text = new char[LongestText];
        private int length = -1;
        private float fontSize;
        private int madeIn;

        public Entry() => Layout.MakeRoom(LongestText);

        /// <summary>The layout, broken without a width: none of its holders breaks it otherwise.</summary>
        public TextLayout Layout { get; } = new();

        /// <summary>The texts that show this layout; it is laid out for another text only once none does.</summary>
        public int Holders { get; set; }

        public bool Holds(ReadOnlySpan<char> letters, float size) =>
            length == letters.Length
            && fontSize == size
            && madeIn == Fonts.Generation
            && letters.SequenceEqual(text.AsSpan(0, length));

        public void LayOut(ReadOnlySpan<char> letters, float size)
        {
            letters.CopyTo(text);
            (length, fontSize, madeIn) = (letters.Length, size, Fonts.Generation);
            Layout.Shape(letters, literal: false, size);
            Layout.Break(float.PositiveInfinity);
        }
    }
}
