namespace Emberdelve.Engine;

public sealed partial class Atlas
{
    private Page OpenPage()
    {
        var clock = frame;
        var skyline = packing == AtlasPacking.Skyline ? new Skyline(pageSize) : null;
        pages.Add(new Page(new Texture(pageSize) { Clock = () => clock?.Invoke() }, skyline));
        return pages[^1];
    }

    /// <summary>
    /// Past the budget, the page drawn least recently, if no frame on its way shows it, emptied of all its pictures;
    /// their owners hear of it and add them again when they are next drawn.
    /// </summary>
    private Page? GiveOverIdlePage()
    {
        if (pageBudget is not { } budget || pages.Count < budget || IdlestPage() is not { } idlest)
            return null;
        Empty(idlest);
        idlest.Texture.GiveOver();
        idlest.IsLeaving = false;
        PagesGivenOver++;
        return idlest;
    }

    /// <summary>
    /// Brings the pages back within the budget once a frame has been drawn. Pages opened past it close once they go
    /// undrawn, even on a screen that adds nothing new. While every page is still drawn, as when a few pictures that
    /// every screen shows lie on each page, the page that took its last picture longest ago sends its pictures
    /// elsewhere: those still shown are made again where there is room when they are next drawn, and the page closes
    /// once no frame on its way shows it.
    /// </summary>
    public void EndFrame()
    {
        if (countsFramesDrawn && frame?.Invoke() is { } drawn && framesDrawn?.Last != drawn)
            framesDrawn = (drawn, framesDrawn?.Last);
        SendOn(PicturesSentOnAFrame);
        CloseIdlePages();
        if (pageBudget is not { } budget || frame?.Invoke() is not { } now)
            return;
        var staying = Staying();
        if (holdingSince != null)
        {
            // No clearing while a fight holds its pages; the wait starts afresh once it is over.
            (nextClearing, stayingBeforeClearing, clearingWait) = (null, null, FramesPastBudgetBeforeClearing);
            return;
        }
        if (staying <= budget)
        {
            // A page opened past the budget for a picture that fits none of the others closes as soon as that picture
            // goes undrawn, and opens again when it is next shown: the screen still shows more than the budget holds,
            // and its wait goes on. It starts afresh only once the pages have stayed within the budget a while.
            if (now - lastPastBudget >= FramesPastBudgetBeforeClearing)
                (nextClearing, stayingBeforeClearing, clearingWait) = (null, null, FramesPastBudgetBeforeClearing);
            return;
        }
        lastPastBudget = now;
        nextClearing ??= now + clearingWait;
        if (now < nextClearing)
            return;
        // The last clearing's pictures only opened another page: this screen shows more than the budget holds.
        // Clearing again soon would make a page of its pictures again every few seconds for nothing, and never
        // clearing again would keep the pages of the screens before it for as long as the game runs.
        if (staying >= stayingBeforeClearing)
        {
            clearingWait = Math.Min(2 * clearingWait, LongestWaitBetweenClearings);
            (nextClearing, stayingBeforeClearing) = (lastClearing + clearingWait, null);
            if (now < nextClearing)
                return;
        }
        // The page filled longest ago mostly holds what earlier screens showed.
        Page? oldest = null;
        foreach (var page in pages)
        {
            if (page.Kept == 0 && !page.IsLeaving && (oldest == null || page.LastAdded < oldest.LastAdded))
                oldest = page;
        }
        if (oldest == null)
            return;
        (nextClearing, stayingBeforeClearing, lastClearing) = (now + clearingWait, staying, now);
        Empty(oldest, later: true);
        oldest.IsLeaving = true;
        PagesCleared++;
        SendOn(PicturesSentOnAFrame);
    }

    /// <summary>
    /// Pages opened past the budget while every page was still being drawn, as when one screen gives way to another,
    /// are closed again once they have gone undrawn, so that the budget holds once the new screen has settled.
    /// </summary>
    private void CloseIdlePages()
    {
        while (pageBudget is { } budget && pages.Count > budget && IdlestPage() is { } idlest)
        {
            Empty(idlest);
            pages.Remove(idlest);
            idlest.Texture.Close();
            PagesClosed++;
        }
    }

    private int Staying()
    {
        var count = 0;
        foreach (var page in pages)
        {
            if (!page.IsLeaving)
                count++;
        }
        return count;
    }

    private Page? IdlestPage()
    {
        if (frame?.Invoke() is not { } now)
            return null;
        var onItsWay = OldestFrameOnItsWay(now);
        Page? idlest = null;
        foreach (var page in pages)
        {
            if (
                page.Kept == 0
                && page.Texture.LastDrawn <= now - FramesInFlight
                && (onItsWay is not { } shown || page.Texture.LastDrawn < shown)
                && (holdingSince is not { } since || page.Texture.LastDrawn < since)
            )
            {
                if (idlest == null || page.Texture.LastDrawn < idlest.Texture.LastDrawn)
                    idlest = page;
            }
        }
        return idlest;
    }

    /// <summary>
    /// The earlier of the two frames that may be on their way to the screen, counted in frames drawn: the last one drawn
    /// before this one, or, once this one has been drawn, the one before it; null where no frame has been drawn or the
    /// atlas does not count them. Where every update is drawn, a page drawn before it is one undrawn in the last two
    /// frames.
    /// </summary>
    private long? OldestFrameOnItsWay(long now) =>
        framesDrawn is not var (last, before) ? null
        : last == now ? before
        : last;

    /// <summary>
    /// Tells a few more owners of cleared pages' pictures that theirs have gone. Once a page's last owner has heard,
    /// whatever was built from its pictures is built again from their new places.
    /// </summary>
    private void SendOn(int most)
    {
        for (var i = 0; i < pages.Count && most > 0; i++)
        {
            var page = pages[i];
            while (most > 0 && page.Moving.TryDequeue(out var owner))
            {
                owner();
                most--;
                if (page.Moving.Count == 0)
                    page.Texture.NoteMoved();
            }
        }
    }

    /// <summary>Takes every picture off the page; their owners hear of it at once, or a few a frame if later.</summary>
    private void Empty(Page page, bool later = false)
    {
        // A cleared page that goes undrawn or is given over first tells the owners still waiting.
        if (page.Moving.Count > 0)
        {
            while (page.Moving.TryDequeue(out var waiting))
                waiting();
            page.Texture.NoteMoved();
        }
        var owners = later ? page.Moving : new Queue<Action>();
        foreach (var spot in page.Spots)
        {
            spot.IsGone = true;
            owners.Enqueue(spot.Tenant!);
        }
        page.Spots.Clear();
        page.Skyline?.Clear();
        foreach (var shelf in page.Shelves)
        {
            shelf.IsGone = true;
            shelves.Remove(shelf);
            foreach (var tenant in shelf.Tenants.Values)
                owners.Enqueue(tenant!);
        }
        page.Shelves.Clear();
        page.Used = 0;
        if (later)
        {
            if (owners.Count == 0)
                page.Texture.NoteMoved();
            return;
        }
        foreach (var owner in owners)
            owner();
    }
}
