namespace Emberdelve.Game.Screens;

/// <summary>An endless diagonal road: a ring of map pieces that slide under the hero.</summary>
public sealed class LoadingSceneMapScroller : Component
{
    private const int PieceCount = 5;

    private readonly LoadingParallaxMap[] parallaxMaps = new LoadingParallaxMap[PieceCount];

    protected override void OnAttach()
    {
        for (var i = 0; i < PieceCount; i++)
            parallaxMaps[i] = Node.AddChild("Piece", (i - 1) * LoadingParallaxMap.targetPos)
                .Add(new LoadingParallaxMap(i));
        Node.AddOnChild(new LoadingHeroObject());
    }

    // By the frame rather than by the physics step, which would judder on a display of 60 Hz.
    protected override void OnUpdate()
    {
        foreach (var piece in parallaxMaps)
            piece.Slide(Time.Delta);
        for (var i = 0; i < PieceCount; i++)
            parallaxMaps[i].WrapBehind(parallaxMaps[(i + PieceCount - 1) % PieceCount]);
    }
}
