namespace Emberdelve.Game.World;

/// <summary>
/// Draws how a unit steers, for whoever works on it: a red ray for the danger of each of the eight directions and a
/// green one for its interest, each twice as long as its weight, and a ring where the unit is heading.
/// </summary>
public sealed class SteeringGizmo(AIData aiData) : Component
{
    private const float RayScale = 2;
    private const float TargetRadius = 0.2f;
    private const int TargetSegments = 12;
    private const float Width = 0.04f;

    private LineRenderer danger = null!;
    private LineRenderer interest = null!;
    private LineRenderer target = null!;

    protected override void OnAttach()
    {
        (danger, interest, target) = (Line(Color.Red), Line(Color.Green), Line(Color.Green));
        target.Points.AddRange(new Vector2[TargetSegments + 1]);
    }

    protected override void OnLateUpdate()
    {
        var centre = aiData.Unit.Position;
        Rays(danger, centre, aiData.dangersResultTemp);
        Rays(interest, centre, aiData.interestsTemp);
        for (var i = 0; i <= TargetSegments; i++)
            target.Points[i] =
                aiData.Destination + TargetRadius * IAngle.FloatToVector2Direction(360f * i / TargetSegments);
    }

    protected override void OnHide() => SetLines(false);

    protected override void OnShow() => SetLines(true);

    // One line from the centre out along each ray and back.
    private static void Rays(LineRenderer line, Vector2 centre, float[] weights)
    {
        line.Points.Clear();
        line.Points.Add(centre);
        for (var i = 0; i < weights.Length; i++)
        {
            line.Points.Add(centre + Enums.eightDirections[i] * RayScale * Math.Max(0, weights[i]));
            line.Points.Add(centre);
        }
    }

    private LineRenderer Line(Color color) =>
        Node.AddOnChild(
            new LineRenderer(FieldOrder.Air)
            {
                Width = Width,
                Color = color,
                InWorldSpace = true,
            }
        );

    private void SetLines(bool on) => danger.Enabled = interest.Enabled = target.Enabled = on;
}
