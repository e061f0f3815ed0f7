namespace Emberdelve.Engine;

/// <summary>Makes the renderers on and below its node sort as one thing; their own orders count only among them.</summary>
public sealed class SortingGroup : Component
{
    public int Order { get; set; }
}
