namespace Emberdelve.Game.World;

/// <summary>The two looks of a status on a sprite.</summary>
public enum EffectSpawnerType
{
    BUFF_SHINE,
    NERF_OVERLAY,
}
