namespace Emberdelve.Game.Rules;

/// <summary>Something the hero wears for one fixed stat bonus: a costume or a title.</summary>
public abstract record HeroBonus
{
    public abstract OptionStatsSheet? GetOption();

    public abstract OptionStatsSheet? GetTitleStartOption();

    public string GetOptionInfoString()
    {
        if (GetOption() is not { } option)
            return Texts.Get("slotOption.NONE.name");
        var stat = option.GetUnitStatsType();
        var amount = Enums.IsPerType(stat)
            ? TextHelper.Inst.GetAbiStrings(stat, option.GetStats())
            : TextHelper.Inst.GetAbiStrings(stat, (long)option.GetStats());
        return $"<color=green>{TranslateDataBox.Inst.GetUnitStatsString(stat)}</color> +{amount}";
    }
}
