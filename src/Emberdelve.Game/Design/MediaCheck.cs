/*
 * Asks for the pictures, effects and sounds that the design data refers to, once, before play. Run
 * first gathers the sprites: Icons, Equipment, Figures and Rocks walk enum values or index ranges
 * and query the data boxes, while missiles and effects are collected in Run itself. RequireDrawn
 * then throws for the first sprite marked as missing, and only when the pictures pass are the
 * sound clips fetched. The data boxes are reached through their Inst properties, which are set as
 * they wake, so Run must come after that.
 */
using Emberdelve.Game.World;

namespace Emberdelve.Game.Rules;

/// <summary>
/// Records name their pictures, effects and sounds by their keys, and fetch them late. This fetches them all, so that
/// a missing one stops the start and not a fight.
/// </summary>
public static class MediaCheck
{
    /// <summary>Needs the services awake.</summary>
    /// <exception cref="ContentException">Something that a record shows or plays does not exist.</exception>
    public static void Run()
    {
        // Kept in a local because it is needed twice, for the effects that missiles name and for
        // their own pictures.
        var missiles = MissileTemplate.ReadAll().Values;
        // Effect names come from two enums, the missiles and the effect library. A missile may
        // have no effect, and OfType drops those nulls. A name that turns up twice only repeats a
        // lookup.
        string[] effects =
        [
            .. Enum.GetNames<ParticleIndex>(),
            .. Enum.GetNames<DebuffParticleIndex>(),
            .. missiles.Select(missile => missile.Effect).OfType<string>(),
            .. Effects.Library.Names,
        ];

        // The list is built in full before it is checked, so an error thrown while fetching comes
        // ahead of the report of a missing picture. Missiles with a Size of 0 or less are left out
        // and need no picture.
        RequireDrawn([
            .. Icons(),
            .. Equipment(),
            .. Figures(),
            .. Rocks(),
            .. missiles.Where(missile => missile.Size > 0).Select(missile => Art.Get($"missiles/{missile.Index}")),
            .. effects.SelectMany(Effects.Get).SelectMany(emitter => emitter.Sprites),
        ]);
        // The clip itself is not used; the call is made so that a missing one fails here.
        foreach (var clip in SoundManager.Inst.ClipNames)
            Sounds.Get(clip);
    }

    /// <summary>
    /// Reports only the first missing sprite. Its name is split at the first slash into art file
    /// and symbol: "rocks/STONE-0" is reported as STONE-0 in art/rocks.svg. With nothing missing
    /// the split yields null, the pattern does not match and nothing is thrown.
    /// </summary>
    internal static void RequireDrawn(IEnumerable<Sprite> sprites)
    {
        if (sprites.FirstOrDefault(sprite => sprite.IsMissing)?.Name.Split('/', 2) is [var family, var name])
            throw new ContentException($"art/{family}.svg", name, "a symbol of this name");
    }

    /// <summary>
    /// Mostly one icon for each enum value. Runes need one for every pairing of type and level, and
    /// hammer flames run from level 0 up to and including the highest, hence the + 1.
    /// </summary>
    private static IEnumerable<Sprite> Icons() =>
        [
            .. Each<SkillIndex>(key => SkillDataBox.Inst.GetInformation(key).IconImage),
            .. Each<BuffType>(SkillDataBox.Inst.GetIconImage),
            .. Each<NerfType>(SkillDataBox.Inst.GetIconImage),
            .. Each<ItemIndex>(ItemDataBox.Inst.GetIconImage),
            .. Each<ItemBoxType>(key => ItemDataBox.Inst.GetItemBoxInformation(key).IconImage),
            .. Each<PotionType>(key => PotionDataBox.Inst.GetPotionInformation(key).IconImage),
            .. Each<MineralType>(MineralDataBox.Inst.GetPieceIcon),
            .. Each<MineralType>(MineralDataBox.Inst.GetIngotIcon),
            .. Each<AccIndex>(key => AccDataBox.Inst.GetAccInformation(key).iconImage),
            .. Each<ArtifactTypes>(key => AccDataBox.Inst.GetArtifactInformation(key).IconImage),
            .. Each<RandomRelicType>(key => AccDataBox.Inst.GetRandomRelicInformation(key).IconImage),
            .. Each<RuneCategories>(key => AccDataBox.Inst.GetRuneCategoriesInformation(key).IconImage),
            .. Enum.GetValues<RuneTypes>()
                .Select(AccDataBox.Inst.GetRuneInformation)
                .SelectMany(rune => Each<RuneLevel>(rune.GetIconImage)),
            .. Each<TotemType>(key => TotemDataBox.Inst.GetTotemInformation(key).IconImage),
            .. Each<GoldTotemType>(key => TotemDataBox.Inst.GetGoldTotemInformation(key).IconImage),
            .. Each<PerTotemType>(key => TotemDataBox.Inst.GetPerTotemInformation(key).IconImage),
            .. Each<HammerUpgradeType>(key => HammerDataBox.Inst.GetHammerInformation(key).IconImage),
            .. First(
                HammerDataBox.Inst.GetHammerFlameMaxLevel() + 1,
                level => HammerDataBox.Inst.GetHammerFlameInformation(level).IconImage
            ),
            .. Each<InappType>(key => InappDataBox.Inst.GetInappInformation(key).IconImage),
            .. Each<StageIndex>(StageDataBox.Inst.stageInformation.GetStageIcon),
        ];

    /// <summary>
    /// Weapons are checked twice for each index, as the sprite in the hand and as the icon, and all
    /// weapon types share one length. The other slots have a sprite only.
    /// </summary>
    private static IEnumerable<Sprite> Equipment()
    {
        var pieces = EquipDataBox.Inst;
        return
        [
            .. Enum.GetValues<WeaponType>()
                .Select(pieces.GetWeaponSpriteSet)
                .SelectMany(set =>
                    First(pieces.GetWeaponLength(), set.GetWeaponSprite)
                        .Concat(First(pieces.GetWeaponLength(), set.GetIconImage))
                ),
            .. First(pieces.GetArmorLength(), pieces.GetArmorSprite),
            .. First(pieces.GetHelmetLength(), pieces.GetHelmetSprite),
            .. First(pieces.GetCloakLength(), pieces.GetCloakSprite),
            .. First(pieces.GetBootsLength(), pieces.GetBootsSprite),
            .. First(pieces.GetShieldLength(), pieces.GetShieldSprite),
        ];
    }

    private static IEnumerable<Sprite> Figures()
    {
        // Heroes and knight classes give the same kind of skin set, so one sequence serves both.
        // It is lazy: the sets are fetched when the list below spreads it.
        var skins = Enum.GetValues<HeroType>()
            .Select(HeroDataBox.Inst.GetSkinSet)
            .Concat(Enum.GetValues<ClassType>().Select(KnightDataBox.Inst.GetSkinSet));
        var minions = Enum.GetValues<MinionIndex>().Select(AnimationDataBox.Inst.GetClip);
        return
        [
            .. skins.SelectMany(skin =>
                (Sprite[])
                    [
                        skin.IconImage,
                        skin.HeadSprites,
                        skin.BodySprites,
                        skin.LegSprite,
                        skin.HandSprite,
                        skin.HairSprites,
                        skin.HelmetFrontSprite,
                        .. skin.Eyes,
                    ]
            ),
            .. minions.SelectMany(clips =>
                (Sprite[])[.. clips.idleClips, .. clips.walkClips, .. clips.attackClips, .. clips.deadClips]
            ),
            .. Each<MinionIndex>(key => MinionDataBox.Inst.GetMinionInformation(key).IconImage),
        ];
    }

    /// <summary>
    /// Bodies and minerals are both fetched for each shape, because the town may lay any mineral
    /// over any landscape of the same shape.
    /// </summary>
    private static IEnumerable<Sprite> Rocks() =>
        Enumerable
            .Range(0, RockDataBox.ShapeCount)
            .SelectMany(shape =>
                Each<TownConcept>(key => RockDataBox.Inst.GetRockSprite(key, shape))
                    .Concat(Each<MineralType>(key => RockDataBox.Inst.GetRockMineral(key, shape)))
            );

    /// <summary>
    /// Covers every declared value, so a value added to one of these enums needs its record and
    /// picture before the game will start.
    /// </summary>
    private static IEnumerable<Sprite> Each<TKey>(Func<TKey, Sprite> picture)
        where TKey : struct, Enum => Enum.GetValues<TKey>().Select(picture);

    /// <summary>
    /// Passes the indexes 0 to count - 1, so a count of 0 checks nothing.
    /// </summary>
    private static IEnumerable<Sprite> First(int count, Func<int, Sprite> picture) =>
        Enumerable.Range(0, count).Select(picture);
}
