namespace Emberdelve.Game.Rules;

public sealed partial class TimeManager
{
    /// <summary>A fight's length with the hero's bonus, which is a factor of 1 or more.</summary>
    public float GetMasterDungeonTime(float standard) => standard * DataManager.Inst.GetHeroCard().GetDungeonTimePer();
}
