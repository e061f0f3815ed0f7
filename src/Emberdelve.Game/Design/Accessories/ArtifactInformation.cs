/*
 * Describes one artifact, the stat it raises and the total it gives for the copies owned.
 * GetUnitStatsType supplies the stat for both the name and the option sheet, and GetCurrentAbility
 * reads the live count from DataManager on each call. LastName is empty until UpdateString has
 * run.
 */
namespace Emberdelve.Game.Rules;

/// <summary>An artifact, which gives its <paramref name="ability"/> once for every copy owned.</summary>
public sealed record ArtifactInformation(ArtifactTypes artifactTypes, float ability)
{
    public Sprite IconImage => Art.Get($"artifacts/{artifactTypes}");
    public string LastName { get; private set; } = "";

    /// <summary>
    /// Four members differ in name from their stat and are mapped by hand. The rest are parsed by
    /// name, so a new artifact must match a UnitStatsType member exactly or get its own arm;
    /// otherwise Parse throws.
    /// </summary>
    public UnitStatsType GetUnitStatsType() =>
        artifactTypes switch
        {
            ArtifactTypes.SKILL_ACC => UnitStatsType.SKILL_ACCELERATE,
            ArtifactTypes.DAMAGE_INCREASE => UnitStatsType.LAST_DAMAGE_INCREASE,
            ArtifactTypes.DAMAGE_DECREASE => UnitStatsType.LAST_DAMAGE_DECRESE,
            ArtifactTypes.BOSS_DAMAGE => UnitStatsType.BOSS_DAMAGE_PER,
            _ => Enum.Parse<UnitStatsType>(artifactTypes.ToString()),
        };

    public float GetAbility() => ability;

    public int GetAbilityInt() => Maths.RoundToInt(ability);

    public float GetCurrentAbility() => ability * DataManager.Inst.userStats.GetArtifactCount(artifactTypes);

    /// <summary>
    /// Rounds after multiplying, so small bonuses add up: 0.4 with three copies is 1.2 and gives 1,
    /// where rounding each copy first would give 0.
    /// </summary>
    public int GetCurrentAbilityInt() => Maths.RoundToInt(GetCurrentAbility());

    public OptionStatsSheet GetOptionStatsSheet() => new(GetUnitStatsType(), GetCurrentAbility());

    public void UpdateString()
    {
        var texts = TranslateDataBox.Inst;
        LastName = Texts.Format(
            "join.statNamed",
            texts.GetUnitStatsString(GetUnitStatsType()),
            texts.GetExtraTextStrings(ExtraTextType.ARTIFACT_STONE)
        );
    }

    public string GetName() => LastName;

    public string GetInfo() => "";

    public Sprite GetIconImage() => IconImage;
}
