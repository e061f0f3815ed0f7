/*
 * Describes a hero row whose text and icon keys come from the hero type, not the identifier.
 */
namespace Emberdelve.Game.Rules;

public sealed class HeroRecord(HeroIdentifier identifier, HeroType herotype) : SheetRecord<HeroIdentifier>(identifier)
{
    private string[] names = Texts.All($"hero.{herotype}.name");
    private HeroType herotype = herotype;

    public HeroModel? model => ModelManager.HeroModel;
    public Sprite Iconimage => new SkinSet($"{herotype}").IconImage;

    public string[] Names
    {
        get => names;
        set => Edit(ref names, value);
    }
    public HeroType Herotype
    {
        get => herotype;
        set => Edit(ref herotype, value);
    }

    /// <summary>
    /// Assigns the fields directly, because the setters go through Edit, which refuses changes.
    /// Both rows then share one names array.
    /// </summary>
    public void CopyData(HeroRecord target) => (target.names, target.herotype) = (names, herotype);
}
