/*
 * Keeps the texts of one table as an array of columns indexed by LanguageType. Each language
 * property goes through Column, which returns a reference to the array slot, so that reading and
 * editing share one path.
 */
namespace Emberdelve.Game.Rules;

/// <summary>One table of interface texts, with a column for each language.</summary>
public sealed class TranslateRecord(TranslateIdentifier identifier, string[][] columns)
    : SheetRecord<TranslateIdentifier>(identifier)
{
    public static readonly int ColumnCount = EnumExtensions.Length<LanguageType>();

    private readonly string[][] columns = columns;

    public TranslateModel? model => ModelManager.TranslateModel;

    public string[] Kor
    {
        get => Column(LanguageType.KOR);
        // Edit receives the array slot itself by reference, so an allowed edit would replace the
        // column in place. The other languages work the same way.
        set => Edit(ref Column(LanguageType.KOR), value);
    }
    public string[] Eng
    {
        get => Column(LanguageType.ENG);
        set => Edit(ref Column(LanguageType.ENG), value);
    }
    public string[] Jpn
    {
        get => Column(LanguageType.JPN);
        set => Edit(ref Column(LanguageType.JPN), value);
    }
    public string[] Chn_Simple
    {
        get => Column(LanguageType.CHN_SIMPLE);
        set => Edit(ref Column(LanguageType.CHN_SIMPLE), value);
    }
    public string[] Chn_Tradi
    {
        get => Column(LanguageType.CHN_TRADI);
        set => Edit(ref Column(LanguageType.CHN_TRADI), value);
    }
    public string[] Deu
    {
        get => Column(LanguageType.DEU);
        set => Edit(ref Column(LanguageType.DEU), value);
    }
    public string[] Fra
    {
        get => Column(LanguageType.FRA);
        set => Edit(ref Column(LanguageType.FRA), value);
    }
    public string[] Esp
    {
        get => Column(LanguageType.ESP);
        set => Edit(ref Column(LanguageType.ESP), value);
    }
    public string[] Vnm
    {
        get => Column(LanguageType.VNM);
        set => Edit(ref Column(LanguageType.VNM), value);
    }
    public string[] Ita
    {
        get => Column(LanguageType.ITA);
        set => Edit(ref Column(LanguageType.ITA), value);
    }

    /// <summary>
    /// Copies references to the columns, not the texts in them. The target's array must be at least
    /// as long, or CopyTo throws.
    /// </summary>
    public void CopyData(TranslateRecord target) => columns.CopyTo(target.columns, 0);

    /// <summary>
    /// The enum's numeric value is the index, so the columns must be in LanguageType order; a
    /// missing column throws.
    /// </summary>
    private ref string[] Column(LanguageType language) => ref columns[(int)language];
}
