namespace Emberdelve.Engine;

public sealed partial class Atlas
{
    private sealed class Page(Texture texture, Skyline? skyline)
    {
        public Texture Texture => texture;

        /// <summary>Where pictures go on a page packed along its skyline; null on a page of shelves.</summary>
        public Skyline? Skyline => skyline;

        /// <summary>The pictures on a page packed along its skyline.</summary>
        public List<Spot> Spots { get; } = [];

        /// <summary>How far down the page shelves reach.</summary>
        public int Used { get; set; }

        public List<Shelf> Shelves { get; } = [];

        /// <summary>Pictures that nobody could be told of if they were given back, which keep the page as it is.</summary>
        public int Kept { get; set; }

        /// <summary>
        /// True once its pictures have been sent elsewhere while frames on their way still showed them: it keeps its
        /// pixels for those frames and takes no new pictures, and closes once it goes undrawn.
        /// </summary>
        public bool IsLeaving { get; set; }

        /// <summary>The frame in which it last took a picture.</summary>
        public long LastAdded { get; set; } = long.MinValue;

        /// <summary>
        /// Owners of the pictures it held when it was cleared who have not yet been told: until they are, they draw
        /// from its pixels.
        /// </summary>
        public Queue<Action> Moving { get; } = [];
    }

    private sealed class Shelf(Page page, int top, int height)
    {
        public Page Page => page;
        public int Top => top;

        /// <summary>Set anew when the shelf is taken again after it has been emptied.</summary>
        public int Height { get; set; } = height;

        public int Used { get; set; }

        /// <summary>Spans given back, as their left edge and width, to be filled again before the shelf grows.</summary>
        public List<(int Left, int Width)> Free { get; } = [];

        /// <summary>Whom to tell, by the left edge of their picture, when their page is given over; null for kept ones.</summary>
        public Dictionary<int, Action?> Tenants { get; } = [];

        /// <summary>True once its page has been given over to other pictures, after which its cells mean nothing.</summary>
        public bool IsGone { get; set; }

        public bool IsEmpty => Used == 0;
    }

    /// <summary>A picture's place on a page packed along its skyline.</summary>
    private sealed class Spot(Page page, Skyline.Area area, Action? tenant)
    {
        public Page Page => page;
        public Skyline.Area Area => area;

        /// <summary>Whom to tell when the page is given over; null for a kept picture.</summary>
        public Action? Tenant { get; set; } = tenant;

        /// <summary>True once it has been given back, or its page given over, after which it means nothing.</summary>
        public bool IsGone { get; set; }
    }

    /// <summary>Where a picture lies, so that its space can be given back.</summary>
    public readonly struct Cell
    {
        internal Cell(Atlas atlas, object place, int left, int width) =>
            (Atlas, Place, Left, Width) = (atlas, place, left, width);

        internal Atlas Atlas { get; }

        /// <summary>The shelf or the spot it lies in.</summary>
        internal object Place { get; }
        internal int Left { get; }
        internal int Width { get; }
    }
}
