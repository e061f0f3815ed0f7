namespace Emberdelve.Game.Rules;

/// <summary>The furnace's production line for one item.</summary>
public sealed class FurnaceCard(ItemIndex targetItemIndex)
{
    public ItemIndex targetItemIndex = targetItemIndex;

    /// <summary>Seconds left on the current piece.</summary>
    public float FurnaceTime;

    /// <summary>Pieces queued, the current one included.</summary>
    public int ReservateCount;

    /// <summary>Pieces finished and not yet collected.</summary>
    public int CompleteCount;

    private float BuildTime => ItemDataBox.Inst.GetFurnaseInformation(targetItemIndex).buildTime;

    public int GetReservateCount() => ReservateCount;

    public int GetCompleteCount() => CompleteCount;

    public float GetTime() => FurnaceTime;

    public bool IsWorking() => ReservateCount > 0;

    public bool IsCompleteFurnace() => ReservateCount == 0;

    public void ResetTime() => FurnaceTime = BuildTime;

    public void RemoveTime(float amount) => FurnaceTime -= amount;

    public bool TimeReached() => FurnaceTime <= 0;

    public void AddReservateCount(int count) => ReservateCount += count;

    public void RemoveReservateCount(int count) => ReservateCount -= count;

    public void AddCompleteCount(int count) => CompleteCount += count;

    public void ClearCompleteCount() => CompleteCount = 0;

    /// <summary>Seconds until the queue, or its first <paramref name="maxCount"/> pieces, is done.</summary>
    public float GetFullLeftTime(int maxCount) => BuildTime * (Math.Min(ReservateCount, maxCount) - 1) + FurnaceTime;

    /// <summary>Finishes the whole pieces that fit into the seconds; the current piece keeps its time.</summary>
    internal void CatchUp(float seconds)
    {
        if (!IsWorking())
            return;
        var finished = (int)Math.Min(seconds / (double)BuildTime, ReservateCount);
        AddCompleteCount(finished);
        RemoveReservateCount(finished);
    }
}
