namespace Emberdelve.Game.Rules;

public static class ExtraTexts
{
    /// <summary>The text in the player's language.</summary>
    public static string Text(this ExtraTextType type) => TranslateDataBox.Inst.GetExtraTextStrings(type);
}
