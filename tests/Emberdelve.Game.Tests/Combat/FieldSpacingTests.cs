namespace Emberdelve.Game.Tests.Combat;

public sealed class FieldSpacingTests
{
    private static Vector2[] Part(Rect[] boxes, float[] gives)
    {
        var moves = new Vector2[boxes.Length];
        FieldSpacing.Part(boxes, gives, moves, new float[boxes.Length], new int[boxes.Length]);
        return moves;
    }

    private static Rect Moved(Rect box, Vector2 move) => new(box.Min + move, box.Size);

    private static float Shared(Rect a, Rect b) =>
        Math.Min(
            Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left),
            Math.Min(a.Top, b.Top) - Math.Max(a.Bottom, b.Bottom)
        );

    [Theory]
    // Side by side, sharing a little of their width: pushed apart across, half each.
    [InlineData(0.6f, 0, 1, 1, -0.2f, 0, 0.2f, 0)]
    // One a little in front of the other, level across: pushed apart up and down.
    [InlineData(0.1f, -1.2f, 1, 1, 0, 0.15f, 0, -0.15f)]
    // A rock gives nothing: the figure takes the whole push.
    [InlineData(0.6f, 0, 0, 1, 0, 0, 0.4f, 0)]
    // A figure that gives a quarter as much as the other moves a fifth of the way.
    [InlineData(0.6f, 0, 0.25f, 1, -0.08f, 0, 0.32f, 0)]
    public void Two_figures_drawn_into_each_other_are_pushed_the_shortest_way_each_by_its_share(
        float x,
        float y,
        float give,
        float otherGive,
        float moveX,
        float moveY,
        float otherMoveX,
        float otherMoveY
    )
    {
        // One figure a unit wide and one and a half tall, its feet at the origin; the other beside or before it.
        Rect[] boxes = [new(-0.5f, 0, 1, 1.5f), new(x - 0.5f, y, 1, 1.5f)];

        var moves = Part(boxes, [give, otherGive]);

        Assert.Equal(moveX, moves[0].X, 3);
        Assert.Equal(moveY, moves[0].Y, 3);
        Assert.Equal(otherMoveX, moves[1].X, 3);
        Assert.Equal(otherMoveY, moves[1].Y, 3);
    }

    [Fact]
    public void A_crowd_on_one_spot_is_drawn_apart_within_a_few_frames_and_what_is_already_apart_is_left_alone()
    {
        // Six figures heaped round one spot, as a party round one target, and one well away.
        var boxes = Enumerable
            .Range(0, 6)
            .Select(i => new Rect(-0.5f + 0.05f * i, 0.03f * i, 1, 1.5f))
            .Append(new Rect(10, 0, 1, 1.5f))
            .ToArray();

        // As on the field, each frame starts from where the last one drew them.
        var moves = new Vector2[boxes.Length];
        for (var frame = 0; frame < 5; frame++)
        {
            var more = Part([.. boxes.Select((box, i) => Moved(box, moves[i]))], [.. boxes.Select(_ => 1f)]);
            for (var i = 0; i < moves.Length; i++)
                moves[i] += more[i];
        }

        for (var i = 0; i < boxes.Length; i++)
        for (var j = i + 1; j < boxes.Length; j++)
            Assert.True(
                Shared(Moved(boxes[i], moves[i]), Moved(boxes[j], moves[j])) <= FieldSpacing.Slack + 0.05f,
                $"{i} and {j} still share {Shared(Moved(boxes[i], moves[i]), Moved(boxes[j], moves[j]))}"
            );
        Assert.Equal(Vector2.Zero, moves[^1]);
    }

    [Fact]
    public void Figures_pressed_in_a_row_between_two_rocks_are_parted_in_one_frame()
    {
        // Five figures heaped in a row that has just room for them between two rocks.
        var boxes = new[] { new Rect(-1, 0, 1, 1.5f) }
            .Concat(Enumerable.Range(0, 5).Select(i => new Rect(0.5f + 0.7f * i, 0, 1, 1.5f)))
            .Append(new Rect(6, 0, 1, 1.5f))
            .ToArray();
        float[] gives = [0, 1, 1, 1, 1, 1, 0];

        var moves = Part(boxes, gives);

        AssertApart(boxes, moves);
    }

    [Fact]
    public void A_figure_caught_between_two_that_do_not_give_goes_out_the_other_way_rather_than_stay_in_both()
    {
        // A minion between two knights that stand firm, each sharing less of its width than of its height with it: the
        // shortest way out of each pushes it straight into the other, and the gap between them is narrower than it is.
        Rect[] boxes = [new(-1.05f, 0, 1, 1.5f), new(-0.4f, 0.1f, 1, 0.7f), new(0.3f, -0.5f, 1, 1.5f)];

        var moves = Part(boxes, [0, 1, 0]);

        Assert.Equal(Vector2.Zero, moves[0]);
        Assert.Equal(Vector2.Zero, moves[2]);
        AssertApart(boxes, moves);
        // It goes out below them, in front.
        Assert.True(moves[1].Y < -0.5f, $"moved {moves[1]}");
    }

    [Fact]
    public void A_figure_at_the_end_of_its_parting_stops_there_and_its_neighbour_takes_the_rest_of_the_push()
    {
        // The right one is already drawn 2.4 units off; the left one stands in it by 0.4 of its width.
        Rect[] boxes = [new(-0.6f, 0, 1, 1.5f), new(0, 0, 1, 1.5f)];
        float[] gives = [1, 1];
        Vector2[] aparts = [Vector2.Zero, new(2.4f, 0)];
        var moves = new Vector2[2];

        FieldSpacing.PartHeld(boxes, gives, aparts, moves, new float[2], new int[2]);

        Assert.Equal(FieldSpacing.MaxApart, (aparts[1] + moves[1]).Length(), 3);
        Assert.Equal(-0.3f, moves[0].X, 3);
        AssertApart(boxes, moves);
    }

    [Theory]
    // A minion heaped on the struck one from in front, and one from behind: either would push it up or down, off the blow.
    [InlineData(0.1f, -1.2f)]
    [InlineData(-0.1f, 1.2f)]
    public void A_figure_being_struck_gives_no_more_than_its_striker_so_the_others_part_round_it(float x, float y)
    {
        // A knight stepping in beside a minion, its blow about to land; another minion stands in the struck one.
        Rect[] boxes = [new(-1.5f, 0, 1, 1.5f), new(-0.5f, 0, 1, 1.5f), new(x - 0.5f, y, 1, 1.5f)];
        float[] gives = [0.05f, 1, 1];
        var moves = new Vector2[3];

        FieldSpacing.HoldStruck(gives, [1, -1, -1]);
        FieldSpacing.PartHeld(boxes, gives, new Vector2[3], moves, new float[3], new int[3]);

        Assert.True(moves[1].Length() < 0.03f, $"the struck minion was pushed {moves[1]}");
        Assert.True(moves[0].Length() < 0.03f, $"the knight was pushed {moves[0]}");
        AssertApart(boxes, moves);
    }

    [Theory]
    // Two that share 0.6 of their width part a stride each in a frame, and the rest waits for the next.
    [InlineData(0, 0, 0, 0, -0.25f, 0.25f, 0)]
    // One that has moved its stride in this frame already moves no more; the other goes as far as its own allows.
    [InlineData(-0.25f, 0, 0, 0, 0, 0.25f, 0)]
    // One stepping into the other is pushed back along its step, which only shortens it: the two part at once.
    [InlineData(0, 0.5f, 0, 0, -0.35f, 0.25f, 0)]
    // One stepping upwards is pushed aside: beyond its stride the push bends its step, and the two part at once.
    [InlineData(0, 0, 0, 0.5f, -0.25f, 0.25f, -0.1f)]
    public void A_push_moves_a_figure_no_farther_in_a_frame_than_its_stride_and_bends_a_step_for_the_rest(
        float steppedX,
        float lungeX,
        float steppedY,
        float lungeY,
        float moveX,
        float otherMoveX,
        float bendX
    )
    {
        Rect[] boxes = [new(-0.5f, 0, 1, 1.5f), new(-0.1f, 0, 1, 1.5f)];
        var moves = new Vector2[2];
        var bends = new Vector2[2];

        FieldSpacing.PartHeld(
            boxes,
            [1, 1],
            new Vector2[2],
            moves,
            new float[2],
            new int[2],
            stepped: [new(steppedX, steppedY), Vector2.Zero],
            stride: 0.25f,
            lunges: [new(lungeX, lungeY), Vector2.Zero],
            bends: bends
        );

        Assert.Equal(new Vector2(moveX, 0), moves[0], Close);
        Assert.Equal(new Vector2(otherMoveX, 0), moves[1], Close);
        Assert.Equal(new Vector2(bendX, 0), bends[0], Close);
        Assert.Equal(Vector2.Zero, bends[1]);
    }

    private static void AssertApart(Rect[] boxes, Vector2[] moves)
    {
        for (var i = 0; i < boxes.Length; i++)
        for (var j = i + 1; j < boxes.Length; j++)
            Assert.True(
                Shared(Moved(boxes[i], moves[i]), Moved(boxes[j], moves[j])) <= FieldSpacing.Slack + 0.001f,
                $"{i} and {j} still share {Shared(Moved(boxes[i], moves[i]), Moved(boxes[j], moves[j]))}"
            );
    }

    [Fact]
    public void Two_rocks_stay_where_they_are()
    {
        var moves = Part([new(0, 0, 1, 1), new(0.5f, 0, 1, 1)], [0, 0]);

        Assert.All(moves, move => Assert.Equal(Vector2.Zero, move));
    }

    [Theory]
    // A few figures, parted over many rounds; a swarm, parted in one; a crowd larger than the parting keeps at hand.
    [InlineData(12, 2)]
    [InlineData(40, 4)]
    [InlineData(110, 8)]
    [InlineData(300, 16)]
    public void Parting_moves_every_box_to_the_bit_as_a_look_at_each_pair_where_both_stand_now_does(
        int count,
        float across
    )
    {
        var random = new Random(count);
        for (var crowd = 0; crowd < 20; crowd++)
        {
            // On a grid of quarter units, so that edges meet exactly; some give nothing, some were moved before.
            float Grid(float most) => MathF.Round(random.NextSingle() * most * 4) / 4;
            var boxes = Enumerable
                .Range(0, count)
                .Select(_ => new Rect(Grid(across), Grid(across / 2), 0.25f + Grid(1.5f), 0.25f + Grid(2)))
                .ToArray();
            var gives = boxes.Select(_ => random.Next(5) == 0 ? 0 : Grid(1)).ToArray();
            var before = boxes
                .Select(_ => random.Next(3) == 0 ? new Vector2(Grid(1) - 0.5f, 0) : Vector2.Zero)
                .ToArray();

            var (moves, expected) = (before.ToArray(), before.ToArray());
            FieldSpacing.Part(boxes, gives, moves, new float[count], new int[count]);
            PairByPair(boxes, gives, expected);

            Assert.Equal(expected, moves);
        }
    }

    // The parting as it reads both boxes of every pair afresh from their moves.
    private static void PairByPair(Rect[] boxes, float[] gives, Vector2[] moves)
    {
        var count = boxes.Length;
        var order = Enumerable.Range(0, count).ToArray();
        var lefts = new float[count];
        // The ways each has been pushed so far, across and up and down: one pushed both ways along one is caught
        // between two, and goes out along the other.
        var (pushedAcross, pushedUp) = (new HashSet<(int, float)>(), new HashSet<(int, float)>());
        bool Caught(int i, HashSet<(int, float)> pushed) =>
            gives[i] > 0 && pushed.Contains((i, -1)) && pushed.Contains((i, 1));
        for (var round = 0; round < (count > 48 ? 1 : 32); round++)
        {
            for (var i = 0; i < count; i++)
                lefts[i] = boxes[order[i]].Left + moves[order[i]].X;
            lefts.AsSpan().Sort(order.AsSpan());
            var moved = false;
            for (var a = 0; a < count; a++)
            for (var b = a + 1; b < count; b++)
            {
                var (i, j) = (order[a], order[b]);
                var (one, other) = (Moved(boxes[i], moves[i]), Moved(boxes[j], moves[j]));
                if (other.Left >= one.Right)
                {
                    if (lefts[b] >= one.Right + 0.5f)
                        break;
                    continue;
                }
                var across = Math.Min(one.Right, other.Right) - Math.Max(one.Left, other.Left);
                var up = Math.Min(one.Top, other.Top) - Math.Max(one.Bottom, other.Bottom);
                if (across <= FieldSpacing.Slack || up <= FieldSpacing.Slack || gives[i] + gives[j] <= 0)
                    continue;
                var caughtAcross = Caught(i, pushedAcross) || Caught(j, pushedAcross);
                var caughtUp = Caught(i, pushedUp) || Caught(j, pushedUp);
                var sideways = caughtAcross != caughtUp ? caughtUp : across <= up;
                var away = sideways
                    ? new Vector2(one.Center.X <= other.Center.X ? -across : across, 0)
                    : new Vector2(0, one.Center.Y <= other.Center.Y ? -up : up);
                var share = gives[i] / (gives[i] + gives[j]);
                moves[i] += away * share;
                moves[j] -= away * (1 - share);
                var pushed = sideways ? pushedAcross : pushedUp;
                var way = MathF.Sign(sideways ? away.X : away.Y);
                if (share > 0)
                    pushed.Add((i, way));
                if (share < 1)
                    pushed.Add((j, -way));
                moved = true;
            }
            if (!moved)
                return;
        }
    }

    [Theory]
    // The first steps into a blow at the second: it takes the whole push, and the one it strikes stays.
    [InlineData(1, -1, -0.4f, 0)]
    // The same, the other way round.
    [InlineData(-1, 0, 0, 0.4f)]
    // Each strikes the other, as two duellists: half each, as any two.
    [InlineData(1, 0, -0.2f, 0.2f)]
    public void A_striker_takes_the_whole_push_from_the_one_it_strikes(
        int firstStrikes,
        int secondStrikes,
        float firstMove,
        float secondMove
    )
    {
        Rect[] boxes = [new(-0.5f, 0, 1, 1.5f), new(0.1f, 0, 1, 1.5f)];
        var moves = new Vector2[2];

        FieldSpacing.Part(boxes, [1, 1], moves, new float[2], new int[2], [firstStrikes, secondStrikes]);

        Assert.Equal(new Vector2(firstMove, 0), moves[0], Close);
        Assert.Equal(new Vector2(secondMove, 0), moves[1], Close);
    }

    [Fact]
    public void A_push_back_along_a_step_into_a_blow_shortens_the_step_and_the_rest_is_parting()
    {
        using var arena = new Arena();
        var hero = arena.Hero;
        var target = arena.Dummy(new(4, 0));
        hero.OnBlowLanded(target);
        var step = hero.GetLunge();
        Assert.True(step.X > 1, $"the hero steps in towards the dummy: {step}");
        var drawn = hero.GetDrawnPos();

        // Pushed back half its step and a little down: the step is half as long, and only the push down stays on.
        hero.PartBy(new Vector2(-step.X / 2, -0.2f));

        Assert.Equal(step / 2, hero.GetLunge(), Close);
        Assert.Equal(new Vector2(0, -0.2f), hero.GetApart(), Close);
        Assert.Equal(drawn + new Vector2(-step.X / 2, -0.2f), hero.GetDrawnPos(), Close);
    }

    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1e-3f,
        _ => 0
    );
}
