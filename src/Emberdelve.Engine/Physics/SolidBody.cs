/*
 * Mirrors a collider as a solver body around each physics step. BeforeStep copies the node's
 * place, form, body type and velocity to the twin, the solver steps, and AfterStep copies the
 * solved velocity and place back. Both compare against the position last exchanged, so that only
 * real moves are written.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Emberdelve.Engine;

/// <summary>A solid collider's twin in the solver. The node is the truth: the twin is set from it before each step.</summary>
internal sealed class SolidBody
{
    private readonly Collider collider;
    private readonly SolverBody twin;
    private readonly Body? body;
    /// <summary>
    /// What the fixtures were built from, null until the first build. Translation is left out, so
    /// moving alone rebuilds nothing.
    /// </summary>
    private (Shape Shape, Vector2 AxisX, Vector2 AxisY, int Layer, LayerMask Meets)? builtFor;
    private Vector2 position;

    public SolidBody(World solver, Collider collider)
    {
        this.collider = collider;
        body = collider.Node.Get<Body>();
        position = collider.Node.Position;
        twin = solver.CreateBody(ToSolver(position));
        twin.FixedRotation = true;
    }

    public bool CanBePushed => twin.BodyType == BodyType.Dynamic;

    /// <summary>
    /// The fixtures are kept, and the next BeforeStep enables the twin again.
    /// </summary>
    public void Disable() => twin.Enabled = false;

    public void Release() => twin.World?.Remove(twin);

    public void BeforeStep()
    {
        var matrix = collider.Node.WorldMatrix;
        if (position != matrix.Translation)
        {
            position = matrix.Translation;
            twin.Position = ToSolver(position);
        }
        // The twin never turns, so the node's rotation and scale are built into the fixtures
        // through these axes. Position must be current by now, because Rebuild subtracts it.
        var form = (collider.Shape, matrix[0], matrix[1], collider.Layer, collider.Meets);
        if (builtFor != form)
            Rebuild();
        builtFor = form;
        twin.Enabled = true;

        twin.BodyType =
            body is not { IsLive: true } ? BodyType.Static
            : body.IsKinematic ? BodyType.Kinematic
            : BodyType.Dynamic;
        if (twin.BodyType == BodyType.Static)
            return;
        // Comes after the rebuild and the change of type, since the solver works out the mass
        // afresh from the fixtures in both.
        if (CanBePushed && twin.Mass != body!.Mass)
            twin.Mass = body.Mass;
        twin.LinearVelocity = ToSolver(body!.Velocity);
    }

    public void AfterStep()
    {
        if (twin.BodyType == BodyType.Static)
            return;
        body!.IsSolved = true;
        body.Velocity = new(twin.LinearVelocity.X, twin.LinearVelocity.Y);
        var solved = new Vector2(twin.Position.X, twin.Position.Y);
        if (solved == position)
            return;
        collider.Node.Position = solved;
        // Read back, so that any rounding by the node is not taken for a move before the next
        // step.
        position = collider.Node.Position;
    }

    private void Rebuild()
    {
        while (twin.FixtureList.Count > 0)
            twin.Remove(twin.FixtureList[0]);

        var outline = collider.Outline;
        var points = outline.Points.ToArray().Select(point => point - position).ToArray();
        if (points.Length > 2)
            AddPolygon(points);
        if (outline.Radius == 0f)
            return;
        foreach (var point in points)
            AddFixture(new CircleShape(outline.Radius, 1f) { Position = ToSolver(point) });
        // A capsule gets a rectangle between its end circles. At half a radius apart or less the
        // circles alone do, as the dip between them is only about 3% of the radius.
        if (points is [var a, var b] && Vector2.Distance(a, b) > outline.Radius / 2f)
        {
            var side = (b - a).Normalized().Rotated(90f) * outline.Radius;
            AddPolygon([a - side, b - side, b + side, a + side]);
        }
    }

    private void AddPolygon(Vector2[] points) =>
        AddFixture(new PolygonShape(new Vertices(points.Select(ToSolver)), 1f));

    private void AddFixture(nkast.Aether.Physics2D.Collision.Shapes.Shape shape)
    {
        var fixture = twin.CreateFixture(shape);
        fixture.Friction = 0f;
        // The solver lets two fixtures collide only if each one's mask holds the other's category,
        // so both colliders' Meets must agree.
        fixture.CollisionCategories = (Category)(1 << collider.Layer);
        fixture.CollidesWith = (Category)collider.Meets.Bits;
    }

    private static SolverVector ToSolver(Vector2 vector) => new(vector.X, vector.Y);
}
