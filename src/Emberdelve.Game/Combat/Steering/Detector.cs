namespace Emberdelve.Game.World;

/// <summary>Fills in one part of what a steering unit knows.</summary>
public abstract class Detector
{
    public abstract void Detect(AIData aiData);
}
