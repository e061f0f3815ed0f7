namespace Emberdelve.Game;

public sealed partial class TextHelper
{
    /// <summary>The size of "Lv.", "+" and "/" beside a number, as a share of the number's.</summary>
    private const float AffixSize = 0.8f;

    private const float RankWordSize = 0.7f;

    /// <summary>
    /// An affix is never drawn smaller than this, in screen units, so that a "级" or "位" stays readable even on the
    /// smallest interface.
    /// </summary>
    private const float ReadableAffix = 24;

    public void SetPercentageText(Label text, float fraction) => text.Text = GetPercentageString(fraction);

    public void SetAbiStrings(Label text, long min, long max) =>
        text.Text = $"{LongConvertString(min)}~{LongConvertString(max)}";

    public void SetAbiStrings(Label text, UnitStatsType stat, long value) => text.Text = GetAbiStrings(stat, value);

    public void SetAbiStrings(Label text, UnitStatsType stat, float value) => text.Text = GetAbiStrings(stat, value);

    /// <summary>A percentage for each <see cref="ElementType"/> but the plain one.</summary>
    public void SetEleStrings(Label text, float[] amounts) =>
        text.Text = string.Concat(amounts.Skip(1).Select(amount => $"{amount}% "));

    public void SetCountText(Label text, long count) => text.Text = $"x{count:N0}";

    public void SetTimerText(Label text, float seconds, bool onlyMinute = false) =>
        text.Text = GetTimerString(seconds, onlyMinute);

    public void SetTimerText(Label text, TimeSpan span, bool onlyMinute = false) =>
        text.Text = GetTimerString(span, onlyMinute);

    public void SetTimerText(Label text, DateTime date, bool isLong) => text.Text = GetTimerString(date, isLong);

    public void SetRankIndexText(Label text, bool isTopBox, int rank) =>
        text.Text = isTopBox
            ? PodiumRank(AffixOf(text.FontSize, RankWordSize), rank)
            : GetRankText(rank, text.FontSize);

    /// <summary>The podium's word is small, and a point between it and the number keeps the number's size.</summary>
    private static string PodiumRank(float size, int rank)
    {
        var text = Affixed("join.rank.top", size, rank);
        const string pointInside = ".</size>";
        var at = text.IndexOf(pointInside, StringComparison.Ordinal);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), "</size>.", text.AsSpan(at + pointInside.Length));
    }

    public void SetLevelText(Label text, int level) => text.Text = Affixed(LevelPattern, AffixOf(text.FontSize), level);

    public void SetLevelText(Label text, long level) => SetLevelText(text, (int)level);

    /// <summary>A level of -1 clears the text.</summary>
    public void SetPlusText(Label text, int level) =>
        text.Text = level == -1 ? "" : $"{Sized(AffixOf(text.FontSize), "+")}{level}";

    public void SetForceLevelText(Label text, int forceLevel) => text.Text = $"+{forceLevel}";

    public void SetClassLevelText(Label text, int level) => text.Text = $"Clv.{level}";

    public void SetEXPText(Label text, long exp, long target) =>
        text.Text = $"{exp:N0}{Sized(MathF.Round(text.FontSize * AffixSize), "/")}{target:N0}";

    public void SetEXPProgress(Image image, float fraction) => image.FillAmount = fraction;

    private static float AffixOf(float fontSize, float share = AffixSize) =>
        Math.Max(fontSize * share, Math.Min(fontSize, ReadableAffix));
}
