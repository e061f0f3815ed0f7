namespace Emberdelve.Engine.Tests.Rendering;

public sealed class FrameRoomTests : DrawingTest
{
    private const int Shown = 1500;

    private sealed class Riser : Component
    {
        public int Risen;

        protected override void OnLateUpdate() => Risen++;
    }

    [Fact]
    public void A_pool_shown_all_at_once_after_room_was_made_ahead_joins_the_frame_and_its_drawing_without_allocating()
    {
        // A pool of numbers, hidden as a loading cover leaves it, each rising in the late update and drawn.
        var pool = Engine.Scenes.Root.AddChild("Pool");
        var risers = new List<Riser>();
        for (var i = 0; i < Shown; i++)
        {
            var number = pool.AddChild("Number", new(i % 50 * 0.1f, i / 50 * 0.1f));
            number.Add(new SpriteRenderer(Square));
            risers.Add(number.Add(new Riser()));
            number.Hide();
        }
        var queue = new RenderQueue();
        Game.Runtime.MakeFrameRoom(2048);
        queue.MakeRoom(2048);
        List.MakeRoom(2048);
        // The square's picture is made, and the hidden pool walked, before the fight.
        pool.Children[0].Show();
        Game.Frame();
        queue.DrawFrame(List);
        pool.Children[0].Hide();
        Game.Frame();
        queue.DrawFrame(List);
        risers[0].Risen = 0;

        var numbers = pool.Children.ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var number in numbers)
            number.Show();
        Game.Frame();
        queue.DrawFrame(List);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        Assert.All(risers, riser => Assert.Equal(1, riser.Risen));
        Assert.Equal(Shown, List.DrawnQuads);
    }
}
