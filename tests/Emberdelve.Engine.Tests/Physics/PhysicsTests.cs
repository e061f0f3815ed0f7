/*
 * Runs small scenes through a headless driver and checks where bodies end up, when a trigger
 * reports an entry and what the spatial queries find. Place puts a collider on a new node under
 * the scene root, game.Play lets time pass, and the asserts then read positions, counts or hits.
 * The scene is reached through the static Engine, so the driver is created with the test class and
 * disposed after the test.
 */
namespace Emberdelve.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private const int Units = 1;
    private const int Walls = 2;

    private readonly HeadlessDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 5f)]
    public void A_wall_stops_a_dynamic_body_but_not_a_kinematic_one(bool isKinematic, float end)
    {
        // The wall's near face is at 2 - 0.5 = 1.5 and the capsule is 0.5 to its side, so a
        // stopped body rests at 1; unstopped it covers 5 in the second.
        Place(Shape.Box(new(1, 10)), new(2, 0), Walls);
        var body = Place(Shape.Capsule(new(1, 2)), Vector2.Zero).Node.Add(new Body { IsKinematic = isKinematic });
        body.Velocity = new(5, 0);
        game.Play(1f);
        Assert.Equal(end, body.Node.Position.X, 0.05f);
    }

    [Fact]
    public void A_body_whose_collider_is_off_still_flies_and_slows()
    {
        var collider = Place(Shape.Circle(0.5f), Vector2.Zero);
        var body = collider.Node.Add(new Body { Mass = 2f, Damping = 5f });
        game.Play(0.1f);
        collider.Enabled = false;
        // An impulse of 10 on mass 2 gives speed 5, which damping 5 uses up over 5 / 5 = 1 unit.
        body.AddImpulse(new(10, 0));
        game.Play(3f);
        Assert.Equal(1f, body.Node.Position.X, 0.01f);
    }

    [Fact]
    public void A_trigger_fires_once_on_entering_also_when_it_grows_is_carried_or_is_switched_on()
    {
        var entries = 0;
        Place(Shape.Circle(0.5f), new(3, 0));
        var carrier = Engine.Scenes.Root.AddChild("carrier");
        var trigger = carrier.AddOnChild(new Collider(Shape.Circle(1f), 0, isTrigger: true));
        trigger.Entered += _ => entries++;

        Assert.Equal(0, After(() => { }));
        // The circle's edge is 2.5 away: radius 3 reaches it, radius 1 does not. After returns the
        // running total, so leaving shows as an unchanged count.
        Assert.Equal(1, After(() => trigger.Node.SetScale(3f)));
        Assert.Equal(1, After(() => trigger.Node.SetScale(1f)));
        Assert.Equal(2, After(() => carrier.Position = new(3, 1)));
        Assert.Equal(2, After(() => trigger.Enabled = false));
        Assert.Equal(3, After(() => trigger.Enabled = true));

        int After(Action change)
        {
            change();
            game.Play(0.1f);
            return entries;
        }
    }

    [Fact]
    public void Queries_see_a_teleport_at_once_and_skip_other_layers_and_disabled_colliders()
    {
        var far = Place(Shape.Circle(0.5f), new(6, 0));
        var near = Place(Shape.Box(new(1, 1)), new(50, 50));
        var beside = Place(Shape.Circle(0.5f), new(4, 1.4f));
        Place(Shape.Circle(0.5f), new(1, 0), Walls);
        Place(Shape.Circle(0.5f), new(2, 0)).Enabled = false;
        var units = LayerMask.Of(Units);
        Assert.Empty(Engine.Physics.OverlapCircle(Vector2.Zero, 3f, units));

        // No time is played between this move and the queries.
        near.Node.Position = new(3, 0);
        Assert.Equal([near], Engine.Physics.OverlapCircle(Vector2.Zero, 3f, units));
        Assert.Equal(
            [new RayHit(near, new(2.5f, 0), 2.5f), new(far, new(5.5f, 0), 5.5f)],
            Engine.Physics.RayAll(Vector2.Zero, new(2, 0), 10f, units)
        );
        Assert.Null(Engine.Physics.Ray(Vector2.Zero, Vector2.UnitX, 2f, units));
        // Turned by 90 degrees the box reaches up to y = 1 and touches beside, whose lowest point
        // is 0.9; unturned it reaches only 0.5.
        Assert.Equal(
            [near, beside, far],
            Engine
                .Physics.SweepBox(Vector2.Zero, new(2, 1), 90f, Vector2.UnitX, 5.1f, units)
                .Select(hit => hit.Collider)
        );
        Assert.Equal(
            [near],
            Engine.Physics.SweepBox(Vector2.Zero, new(2, 1), 0f, Vector2.UnitX, 4f, units).Select(hit => hit.Collider)
        );
    }

    private static Collider Place(Shape shape, Vector2 position, int layer = Units) =>
        Engine.Scenes.Root.AddChild("thing", position).Add(new Collider(shape, layer));
}
