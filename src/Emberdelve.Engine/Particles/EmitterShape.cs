namespace Emberdelve.Engine;

/// <summary>Where an emitter's particles are born.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere within the radius.</summary>
    Disc,

    /// <summary>At the radius.</summary>
    Ring,

    /// <summary>Anywhere within the radius to the left and right, and the radius times the squash up and down.</summary>
    Box,
}
