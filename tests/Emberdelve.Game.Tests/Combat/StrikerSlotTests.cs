namespace Emberdelve.Game.Tests.Combat;

public sealed class StrikerSlotTests
{
    private static readonly Vector2 Member = new(1.2f, 1.6f);

    // A boss three wide and three tall, its feet at the origin.
    private static readonly PartySpacing.Figure Boss = new(Vector2.Zero, new Vector2(3, 3));

    private static Vector2? Slot(Vector2 body, Vector2? kept = null, params PartySpacing.Figure[] taken) =>
        PartySpacing.Slot(body, Member, Boss, kept, [Boss], taken, out var feet) ? feet : null;

    [Fact]
    public void A_striker_is_drawn_in_the_nearest_free_slot_beside_its_target_within_reach_and_never_on_it()
    {
        // From inside the boss, a little right of its middle: the right side, at the boss's feet.
        var right = Slot(new(0.4f, 0.2f));
        Assert.Equal(new Vector2(1.5f + 0.6f + PartySpacing.Air, 0), right);
        Assert.True(PartySpacing.Reaches(new(right!.Value, Member), 0.55f, Boss));
        Assert.False(PartySpacing.Cover(new(right.Value, Member), Boss));

        // With a team-mate there, the next nearest, which covers neither.
        var mate = new PartySpacing.Figure(right.Value, Member);
        var next = Slot(new(0.4f, 0.2f), taken: mate)!.Value;
        Assert.False(PartySpacing.Cover(new(next, Member), mate));
        Assert.False(PartySpacing.Cover(new(next, Member), Boss));
        Assert.True(PartySpacing.Reaches(new(next, Member), 0.55f, Boss));
    }

    [Fact]
    public void No_slot_lies_above_a_target_where_it_would_be_drawn_over_the_striker()
    {
        Span<(Vector2 Feet, float Cost)> slots = stackalloc (Vector2, float)[PartySpacing.MostSlots];
        var count = PartySpacing.Slots(Boss, Member, slots);

        Assert.True(count >= 6);
        foreach (var (feet, _) in slots[..count])
        {
            var figure = new PartySpacing.Figure(feet, Member);
            Assert.False(PartySpacing.Cover(figure, Boss));
            Assert.True(feet.Y + Member.Y <= Boss.Box.Top + 1e-4f || MathF.Abs(feet.X) > Boss.Box.Width / 2);
        }
    }

    [Fact]
    public void A_striker_keeps_its_slot_over_one_as_near_and_has_none_past_its_reach()
    {
        // Straight under the boss both front slots are as near; the kept one wins either way.
        var left = Slot(new(0, -3), kept: new(-0.65f, -1.6f))!.Value;
        var right = Slot(new(0, -3), kept: new(0.65f, -1.6f))!.Value;
        Assert.True(left.X < 0 && right.X > 0);

        Assert.Null(Slot(new(10, 0)));
    }

    [Fact]
    public void A_figure_on_another_goes_to_the_nearest_free_spot_aside_or_in_front_before_behind()
    {
        var minion = new PartySpacing.Figure(Vector2.Zero, new Vector2(1, 1));

        Assert.True(PartySpacing.Nearest(new(0.1f, 0.3f), Member, [minion], [], 3, out var spot));
        Assert.False(PartySpacing.Cover(new(spot, Member), minion));
        Assert.True(spot.Y <= 0.3f + 1e-4f);
        Assert.InRange(Vector2.Distance(spot, new(0.1f, 0.3f)), 0, 1.3f);
        Assert.False(PartySpacing.Nearest(Vector2.Zero, Member, [new(Vector2.Zero, new Vector2(9, 9))], [], 1, out _));
    }

    [Fact]
    public void Beside_its_target_a_striker_takes_its_reach_ahead_on_the_target_side_and_only_the_rest_behind()
    {
        // A striker two wide that leans 1.3 ahead into its blows, and a team-mate standing 0.1 behind where its left
        // slot would take it if it were as wide behind as ahead.
        var size = new Vector2(2, 1.6f);
        var mate = new PartySpacing.Figure(new(-4.05f, 0), new Rect(-4.4f, 0, 0.7f, 1.6f));

        Assert.True(
            PartySpacing.Slot(new(-2.5f, 0.2f), size, 1.3f, Boss, null, [Boss], [mate], out var feet, out var room)
        );

        Assert.Equal(new Vector2(-1.5f - 1.3f - PartySpacing.Air, 0), feet);
        Assert.Equal(new Rect(feet.X - 0.7f, 0, 2, 1.6f), room.Box);
        // The same striker on the right faces left: its reach ahead is on the boss's side there too.
        Assert.True(PartySpacing.Slot(new(2.5f, 0.2f), size, 1.3f, Boss, null, [Boss], [], out feet, out room));
        Assert.Equal(new Vector2(1.5f + 1.3f + PartySpacing.Air, 0), feet);
        Assert.Equal(new Rect(feet.X - 1.3f, 0, 2, 1.6f), room.Box);
    }

    [Theory]
    // A boss as tall as two strikers: three rows up each flank and one striker under its middle.
    [InlineData(3, 3, 7)]
    // A low, wide one: two rows up each flank and one striker in each half of its front, turned to its middle.
    [InlineData(6, 2, 6)]
    public void Every_slot_round_a_target_can_be_taken_at_once_by_strikers_that_all_meet_it(
        float width,
        float height,
        int least
    )
    {
        // Strikers two wide that lean 1.3 ahead into their blows, and a little taller than a figure with its helmet.
        var (size, ahead) = (new Vector2(2, 1.6f), 1.3f);
        var boss = new PartySpacing.Figure(Vector2.Zero, new Vector2(width, height));
        Span<(Vector2 Feet, float Cost)> slots = stackalloc (Vector2, float)[PartySpacing.MostSlots];
        var count = PartySpacing.Slots(boss, size, ahead, slots);

        // Each striker stands on a slot of its own, with those before it already placed.
        List<PartySpacing.Figure> taken = [];
        foreach (var (feet, _) in slots[..count])
        {
            Assert.True(
                PartySpacing.Slot(
                    feet,
                    size,
                    ahead,
                    boss,
                    null,
                    [boss],
                    [.. taken],
                    out var placed,
                    out var room,
                    limit: 0.01f
                ),
                $"the slot at {feet} is taken by the rooms of {string.Join(", ", taken.Select(other => other.Box))}"
            );
            Assert.Equal(feet, placed);
            Assert.True(
                PartySpacing.Reaches(room, 0.55f, boss),
                $"the blade of the striker at {feet} does not meet the boss"
            );
            taken.Add(room);
        }
        Assert.True(count >= least, $"{count} slots");
    }

    [Fact]
    public void A_big_step_into_a_blow_lands_on_no_figure_that_stands_beside_its_target()
    {
        // A boss 2.7 wide just above a member that it strikes; a knight stands on the member's right, where the nearest
        // slot would put the boss.
        var member = new PartySpacing.Figure(Vector2.Zero, Member);
        var size = new Vector2(2.7f, 3);
        var boss = new PartySpacing.Figure(new(0.3f, 2.3f), size);
        var knight = new PartySpacing.Figure(new(1.6f, 0), new Vector2(1, 1.6f));
        Span<(Vector2 Feet, float Cost)> slots = stackalloc (Vector2, float)[PartySpacing.MostSlots];
        var count = PartySpacing.Slots(member, size, slots);
        var nearest = PartySpacing.StepSlot(boss, member, slots[..count], [], 0);
        Assert.True(
            PartySpacing.Cover(new(nearest, size), knight),
            "the fixture's nearest slot is clear of the knight"
        );

        var spot = PartySpacing.StepSlot(boss, member, slots[..count], [knight], 0);

        Assert.False(PartySpacing.Cover(new(spot, size), knight), $"the boss at {spot} covers the knight");
        Assert.True(
            PartySpacing.Reaches(new(spot, size), 0.15f, member),
            $"the boss at {spot} does not meet the member"
        );
        Assert.True(
            Vector2.Distance(spot, boss.Feet) <= Vector2.Distance(nearest, boss.Feet),
            $"the boss goes to {spot}"
        );

        // Where the shorter step would cover more, as of one standing right under the boss, it goes to the slot.
        var under = new PartySpacing.Figure(new(0.3f, 1.7f), size);
        Assert.Equal(nearest, PartySpacing.StepSlot(boss, member, slots[..count], [knight, under], 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(12)]
    public void In_a_crowd_a_step_into_a_blow_sees_whoever_is_in_its_way_wherever_it_comes_among_them(int at)
    {
        var member = new PartySpacing.Figure(Vector2.Zero, Member);
        var size = new Vector2(2.7f, 3);
        var boss = new PartySpacing.Figure(new(0.3f, 2.3f), size);
        Span<(Vector2 Feet, float Cost)> slots = stackalloc (Vector2, float)[PartySpacing.MostSlots];
        var count = PartySpacing.Slots(member, size, slots);
        var nearest = PartySpacing.StepSlot(boss, member, slots[..count], [], 0);
        // Figures far off, with one that matters among them: a knight beside the member, or one of the boss's side on
        // its nearest slot.
        PartySpacing.Figure[] Crowd(PartySpacing.Figure among) =>
            [
                .. Enumerable
                    .Range(0, 13)
                    .Select(i => i == at ? among : new PartySpacing.Figure(new(-30 - 2 * i, 20), Member)),
            ];
        var knight = new PartySpacing.Figure(new(1.6f, 0), new Vector2(1, 1.6f));
        var mate = new PartySpacing.Figure(nearest, size);
        var besideKnight = PartySpacing.StepSlot(boss, member, slots[..count], [knight], 0);
        var besideMate = PartySpacing.StepSlot(boss, member, slots[..count], [mate], 1);
        Assert.NotEqual(nearest, besideKnight);
        Assert.NotEqual(nearest, besideMate);

        Assert.Equal(besideKnight, PartySpacing.StepSlot(boss, member, slots[..count], Crowd(knight), 0));
        Assert.Equal(besideMate, PartySpacing.StepSlot(boss, member, slots[..count], Crowd(mate), 13));
    }

    [Theory]
    // Drawn below and right of the boss, a team-mate drawn between it and the slot beside the boss's feet: it takes
    // another slot rather than glide through the mate.
    [InlineData(3.6f, -1.2f, true)]
    // Nobody stands there as drawn: the slot beside the feet, as before.
    [InlineData(3.6f, -1.2f, false)]
    // Already drawn in that slot: it keeps it, and the mate is the one that is parted off it.
    [InlineData(2.2f, 0.1f, true)]
    public void A_striker_passes_over_a_slot_that_a_figure_as_drawn_now_covers_until_it_stands_there(
        float drawnX,
        float drawnY,
        bool mateThere
    )
    {
        var (body, drawn) = (new Vector2(3.6f, -1.2f), new Vector2(drawnX, drawnY));
        var beside = new Vector2(1.5f + 0.6f + PartySpacing.Air, 0);
        var mate = new PartySpacing.Figure(new(2.4f, -0.9f), Member);
        Assert.True(PartySpacing.Cover(new(beside, Member), mate), "the mate does not cover the slot");
        PartySpacing.Figure[] standing = mateThere ? [mate] : [];

        Assert.True(
            PartySpacing.Slot(
                body,
                Member,
                0.6f,
                Boss,
                beside,
                [Boss],
                [],
                out var feet,
                out var room,
                drawn,
                3,
                standing
            )
        );

        if (mateThere && drawnY < 0)
        {
            Assert.NotEqual(beside, feet);
            Assert.False(PartySpacing.Cover(room, mate));
            Assert.True(PartySpacing.Reaches(room, 0.55f, Boss));
        }
        else
            Assert.Equal(beside, feet);
    }

    [Fact]
    public void A_striker_leaves_alone_the_slot_that_another_striker_holds_and_has_yet_to_choose_again()
    {
        // Below and right of the boss: with nobody holding it, the nearest slot.
        var body = new Vector2(3.6f, -1.2f);
        Assert.True(PartySpacing.Slot(body, Member, 0.6f, Boss, null, [Boss], [], out var nearest, out _, body));

        // A mate that holds it (as it stands now, the target having swayed a little) and chooses after this striker
        // keeps it: this one takes another, clear of the mate's room there.
        Vector2[] held = [nearest - Boss.Feet + new Vector2(0.1f, 0)];
        Assert.True(
            PartySpacing.Slot(body, Member, 0.6f, Boss, null, [Boss], [], out var feet, out var room, body, 3, [], held)
        );

        Assert.NotEqual(nearest, feet);
        Assert.False(PartySpacing.Cover(room, new(nearest, Member)));
        Assert.True(PartySpacing.Reaches(room, 0.55f, Boss));
    }
}
