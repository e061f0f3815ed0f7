/*
 * Runs the player's potions: potionProcessing holds the time left of each, and
 * currentPotionAbilities lists the same potions by the stat they raise. UsePotion, RemovePotion,
 * FromJson and Clear change both, and the two must stay in step or a bonus would outlive its
 * potion. OnUpdate waits about a second between calls to Tick, which shortens each potion and
 * removes those that have run out.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

/// <summary>Counts the running potions down and answers the bonus that they give.</summary>
public sealed class PotionManager : Component
{
    private const float TickSeconds = 1;

    private readonly Dictionary<UnitStatsType, PotionAbility> currentPotionAbilities = [];
    private Dictionary<PotionType, PotionProcessing> potionProcessing = [];
    private float secTicker = TickSeconds;

    public static PotionManager Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    protected override void OnUpdate()
    {
        // Potions do not run down while the loading scene is active.
        if (Scenes.ActiveName == EmberdelveGame.LoadingScene)
            return;
        // The tick falls on the frame after the ticker reaches zero: with frames of 0.4 seconds it
        // goes 0.6, 0.2, -0.2, and the fourth frame ticks.
        if (secTicker > 0)
        {
            secTicker -= TimeManager.Inst.UpdateTime();
            return;
        }
        Tick();
        secTicker = TickSeconds;
    }

    /// <summary>Starts the potion, or extends it when it is running already.</summary>
    public void UsePotion(PotionProcessing processing)
    {
        var type = processing.potionType;
        if (potionProcessing.TryGetValue(type, out var running))
        {
            // Only the time of the new potion is used; the running object stays in place. Together
            // with AddList ignoring repeats, a second use lengthens the effect but does not
            // strengthen it.
            running.AddTime(processing.time);
            ScreenFeedback.Main?.UpdatePotionColumn(type);
        }
        else
        {
            potionProcessing[type] = processing;
            ScreenFeedback.Main?.AddPotionColumn(processing);
        }
        GroupOf(type).AddList(type);
        ScreenFeedback.PotionChanged(type);
    }

    /// <summary>Shows a potion that came from the save in the potion bar.</summary>
    public void OnLoadData(PotionProcessing processing)
    {
        // FromJson restores potions without drawing them, so this adds the column. The type is
        // normally in its group by then, and AddList ignores the repeat.
        ScreenFeedback.Main?.AddPotionColumn(processing);
        GroupOf(processing.potionType).AddList(processing.potionType);
    }

    public void RemovePotion(PotionType type)
    {
        potionProcessing.Remove(type);
        GroupOf(type).RemoveList(type);
        ScreenFeedback.PotionChanged(type);
        ScreenFeedback.Main?.RemovePotionColumn(type);
    }

    public bool PotionUsing(PotionType type) => potionProcessing.ContainsKey(type);

    /// <summary>
    /// Throws when the potion is not running, so ask PotionUsing first.
    /// </summary>
    public PotionProcessing GetPotionProcessing(PotionType type) => potionProcessing[type];

    public IReadOnlyDictionary<PotionType, PotionProcessing> GetPotionProcessings() => potionProcessing;

    public PotionInformation GetPotionInfo(PotionType type) => PotionDataBox.Inst.GetPotionInformation(type);

    /// <summary>What the running potions add to a stat.</summary>
    public float GetAbility(UnitStatsType kind) => currentPotionAbilities.GetValueOrDefault(kind)?.GetAbility() ?? 0;

    public string ToJson() => DictionaryJsonUtility.ToJson(potionProcessing, SaveJson.Options);

    public void FromJson(string text)
    {
        // The dictionary is replaced below but the stat groups are not, so without this the
        // potions from before would keep giving their bonus.
        Clear();
        potionProcessing = DictionaryJsonUtility.FromJson<PotionType, PotionProcessing>(text, SaveJson.Options);
        foreach (var type in potionProcessing.Keys)
            GroupOf(type).AddList(type);
    }

    /// <summary>Forgets every potion without telling anyone, as when another player signs in.</summary>
    public void Clear()
    {
        potionProcessing.Clear();
        currentPotionAbilities.Clear();
    }

    private void Tick()
    {
        // The loop walks a copy, so RemovePotion can take entries out of the dictionary on the
        // way.
        foreach (var (type, potion) in potionProcessing.ToArray())
        {
            potion.AddTime(-TickSeconds);
            // A potion at exactly zero stays for one more tick: from 2 seconds it goes 1, 0, -1
            // and is removed on the third.
            if (potion.time < 0)
                RemovePotion(type);
            else
                ScreenFeedback.Main?.UpdatePotionColumn(type);
        }
    }

    private PotionAbility GroupOf(PotionType type)
    {
        // The design data says which stat a potion raises. The group is made on first use and
        // stays when its last potion ends, then summing to 0.
        var kind = GetPotionInfo(type).GetUnitStatsType();
        if (!currentPotionAbilities.TryGetValue(kind, out var group))
            currentPotionAbilities[kind] = group = new();
        return group;
    }
}
