/*
 * Builds a pack of tiles for each chapter when the component wakes, and passes every lookup on to
 * the pack of the chapter asked for. Inst and the getters are therefore of use only after OnWake.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The tiles of every chapter, for those who make maps.</summary>
public sealed class TileSpriteHandler : Component
{
    private StageTileSpritePack[] packs = null!;

    public static TileSpriteHandler Inst { get; private set; } = null!;

    public Tile GetTile(StageChapter concept, int id) => packs[(int)concept].GetTile(id);

    public Tile GetClearTile(StageChapter concept) => packs[(int)concept].GetClearTile();

    public Sprite GetDefaultSprite(StageChapter concept, int id) => packs[(int)concept].GetDefaultSprite(id);

    protected override void OnWake()
    {
        Inst = this;
        // A chapter's number is its index here, so the chapters must count from 0 without gaps.
        packs = Array.ConvertAll(
            Enum.GetValues<StageChapter>(),
            chapter => new StageTileSpritePack(TileDataBox.Inst.GetLandscape((TownConcept)chapter))
        );
    }
}
