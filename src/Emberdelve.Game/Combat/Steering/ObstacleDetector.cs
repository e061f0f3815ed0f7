/*
 * Fills the unit's obstacle list from one circle query; call SetTeamType before Detect, since the
 * team picks the layers searched.
 */
namespace Emberdelve.Game.World;

/// <summary>Finds the walls and the team mates near a unit.</summary>
public sealed class ObstacleDetector : Detector
{
    private const float detectionRadius = 1.5f;

    private TeamType teamType;

    public void SetTeamType(TeamType team) => teamType = team;

    /// <summary>
    /// Any team other than PLAYER, an unset one included unless PLAYER is zero, searches the enemy
    /// layers.
    /// </summary>
    public override void Detect(AIData aiData) =>
        Physics.OverlapCircle(
            aiData.Unit.Position,
            detectionRadius,
            teamType == TeamType.PLAYER ? UnitManager.teamPlayerObstacleLayers : UnitManager.teamEnemyObstacleLayers,
            aiData.obstacles
        );
}
