using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>
/// A hero or a knight on the result screen, posed as the fight ended. The figures are drawn by the screens above the
/// fight, which hand the result panel the way to make one.
/// </summary>
public interface IResultFigure
{
    Box Box { get; }

    bool Visible { get; set; }

    /// <summary>How the figure stands now.</summary>
    FigurePose Pose { get; }

    void UpdateSkin(HeroCard card);

    void UpdateSkin(KnightCard card);

    /// <summary>Glad: a won fight.</summary>
    void Cheer();

    /// <summary>Downcast: a lost fight.</summary>
    void Slump();

    /// <summary>
    /// Makes the pictures that the figure shows for the card ready, glad and downcast, at the detail at which it shows
    /// them, ahead of the result that dresses and poses it.
    /// </summary>
    void MakeReady(HeroCard card);

    /// <inheritdoc cref="MakeReady(HeroCard)"/>
    void MakeReady(KnightCard card);
}
