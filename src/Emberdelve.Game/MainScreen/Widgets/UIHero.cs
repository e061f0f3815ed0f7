/*
 * Builds a figure from layered images and dresses, equips and poses it. A skin goes through Wear,
 * which picks the body parts and hides what the hands hold; UpdateEquipments then shows the
 * weapons and shield, so it has to come second. Build records where each part rests, and each pose
 * first returns there through Stand before moving anything. The worn skin and the current Pose are
 * kept because the eyes depend on both.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>A hero or a knight standing in the interface, put together from the parts of a skin.</summary>
/// <param name="scale">How many times its size on the field, where it is about 130 units high.</param>
public sealed class UIHero(float scale) : Widget, IResultFigure
{
    private const float WeaponScale = 0.72f;
    /// <summary>
    /// The weapon in the other hand uses the negated angle, so the two lean as mirror images.
    /// </summary>
    private const float WeaponTilt = -28;
    private const float ShieldScale = 0.42f;

    /// <summary>
    /// The size of the widget before scaling: at scale 2 it takes 300 by 350.
    /// </summary>
    private static readonly Vector2 Room = new(150, 175);

    // The poses of the end of a fight, in the figure's own units (y up).
    private const float RaisedTilt = -8;
    private const float HeadTilt = -10;
    private const float FallenTilt = -140;
    private const float HopHeight = 12;
    private const float HopSeconds = 0.28f;
    private static readonly Vector2 RaisedHand = new(40, 80);
    private static readonly Vector2 HungHead = new(4, -7);
    private static readonly Vector2 DroppedHand = new(0, -10);
    private static readonly Vector2 FallenWeapon = new(30, 22);
    private static readonly Color Downcast = new(0.78f, 0.78f, 0.88f);
    /// <summary>
    /// The joint shared by head, eyes, hair and helmet. They must move by the same offset and tilt,
    /// as in Slump, or the face comes apart.
    /// </summary>
    private static readonly Vector2 Neck = new(0, 50);
    private static readonly Vector2 MainHand = new(28, 34);
    private static readonly Vector2 SubHand = new(-24, 34);

    private readonly Image WeaponRenderer = Part(MainHand, WeaponScale, WeaponTilt);
    private readonly Image SubWeaponRenderer = Part(SubHand, WeaponScale, -WeaponTilt);
    private readonly Image LeftLegRenderer = Part(new(-10, 20));
    private readonly Image RightLegRenderer = Part(new(10, 20));
    private readonly Image BodyRenderer = Part(new(0, 16));
    private readonly Image HeadRenderer = Part(Neck);
    private readonly Image EyesRenderer = Part(Neck);
    private readonly Image HairRenderer = Part(Neck);
    private readonly Image HelmetFrontRenderer = Part(Neck);
    private readonly Image MainHandRenderer = Part(MainHand);
    private readonly Image SubHandRenderer = Part(SubHand);
    /// <summary>
    /// Rests on the same joint as the other hand, so a pose that moves SubHandRenderer has to move
    /// the shield with it.
    /// </summary>
    private readonly Image MainShieldRenderer = Part(SubHand, ShieldScale);

    /// <summary>
    /// A box without size that carries the shadow and all the parts. Moving it moves the whole
    /// figure and leaves the joints alone.
    /// </summary>
    private Box feet = null!;
    /// <summary>
    /// Null until a first skin is worn. Poses work before that too, but leave the eyes alone.
    /// </summary>
    private SkinSet? worn;

    // Where each part stands at ease, to come back to from a pose.
    private Vector2 FeetAt;
    /// <summary>
    /// Filled at the end of Build from the joints and tilts given to Part. A part added to
    /// allRenderers is covered without further work.
    /// </summary>
    private (Image Part, Vector2 Joint, float Tilt)[] Rest = [];

    public UIHero()
        : this(2) { }

    /// <summary>From back to front.</summary>
    private Image[] allRenderers =>
        [
            WeaponRenderer,
            LeftLegRenderer,
            RightLegRenderer,
            BodyRenderer,
            HeadRenderer,
            EyesRenderer,
            HairRenderer,
            HelmetFrontRenderer,
            SubWeaponRenderer,
            MainHandRenderer,
            SubHandRenderer,
            MainShieldRenderer,
        ];

    /// <summary>
    /// Read by Wear, so a skin changed in the middle of a pose still gets the eyes of that pose.
    /// </summary>
    public FigurePose Pose { get; private set; }

    public void SetEnable(bool shown) => Visible = shown;

    /// <summary>Stands at ease, as everywhere but at the end of a fight.</summary>
    public void Stand()
    {
        // The hop of Cheer loops forever. Unless it is ended first, it would move the feet away
        // again after they are put back.
        Tween.Kill(feet);
        feet.AnchoredPosition = FeetAt;
        foreach (var (part, joint, tilt) in Rest)
            (part.AnchoredPosition, part.Rotation) = (joint, tilt);
        SetColor(Color.White);
        if (worn is not null)
            Show(EyesRenderer, worn.Eyes[0]);
        Pose = FigurePose.STAND;
    }

    /// <summary>Raises the weapon overhead and hops, beaming: a won fight.</summary>
    public void Cheer()
    {
        // Clears offsets, tint and hop left by an earlier pose, so the changes below start from
        // rest.
        Stand();
        MainHandRenderer.AnchoredPosition = WeaponRenderer.AnchoredPosition = RaisedHand;
        WeaponRenderer.Rotation = RaisedTilt;
        // The hand, the shield and the second weapon all go to (-30, 50), whether or not they are
        // visible, so gear that is equipped during the pose is already in place.
        SubHandRenderer.AnchoredPosition = MainShieldRenderer.AnchoredPosition = SubHand + new Vector2(-6, 16);
        SubWeaponRenderer.AnchoredPosition = SubHand + new Vector2(-6, 16);
        if (worn is not null)
            Show(EyesRenderer, worn.WonEyes);
        // The feet stand in the unscaled space of their parent, so the height has to be
        // multiplied: at scale 2 the hop rises 24 units. Each way takes 0.28 seconds.
        feet.AnchorTo(FeetAt + new Vector2(0, HopHeight * scale), HopSeconds)
            .Eased(Ease.OutSine)
            .Looped(Tween.Forever, LoopKind.Yoyo);
        // Set last, because Stand has just set it to STAND.
        Pose = FigurePose.CHEER;
    }

    /// <summary>Hangs the head and lets the weapon fall to the ground, downcast: a lost fight.</summary>
    public void Slump()
    {
        Stand();
        foreach (var part in (Image[])[HeadRenderer, EyesRenderer, HairRenderer, HelmetFrontRenderer])
            (part.AnchoredPosition, part.Rotation) = (Neck + HungHead, HeadTilt);
        BodyRenderer.Rotation = HeadTilt / 2;
        MainHandRenderer.AnchoredPosition = MainHand + DroppedHand;
        SubHandRenderer.AnchoredPosition = MainShieldRenderer.AnchoredPosition = SubHand + DroppedHand;
        // The weapon hangs from the hand, its tip on the ground.
        (WeaponRenderer.AnchoredPosition, WeaponRenderer.Rotation) = (FallenWeapon, FallenTilt);
        (SubWeaponRenderer.AnchoredPosition, SubWeaponRenderer.Rotation) = (SubHand + DroppedHand, -FallenTilt);
        if (worn is not null)
            Show(EyesRenderer, worn.LostEyes);
        // Has to come after Stand, which resets the tint to white.
        SetColor(Downcast);
        Pose = FigurePose.SLUMP;
    }

    public void SetColor(Color col)
    {
        foreach (var part in allRenderers)
            part.Color = col;
    }

    public void UpdateSkin(ClassType classType) => Wear(KnightDataBox.Inst.GetSkinSet(classType));

    public void UpdateSkin(HeroType heroType) => Wear(HeroDataBox.Inst.GetSkinSet(heroType));

    public void UpdateSkin(HeroCard card) => UpdateSkin(card.GetCostumType(), card.GetEquipInfo());

    public void UpdateSkin(LadderHeroCard card) => UpdateSkin(card.GetHeroType(), card.GetEquipInfo());

    public void UpdateSkin(KnightCard card)
    {
        UpdateSkin(card.GetClassType());
        // After the skin, since Wear hides the weapons and shield that this shows.
        UpdateEquipments(card.GetEquipInfo());
    }

    public void UpdateSkin(HeroType costumType, HeroEquipInfo equipInfo)
    {
        UpdateSkin(costumType);
        UpdateEquipments(equipInfo);
    }

    public void UpdateEquipments(HeroEquipInfo equipInfo)
    {
        // Parts without a picture are listed too, with null, so that changing from daggers to a
        // sword hides the second weapon.
        foreach (var (part, picture) in Equipped(equipInfo))
            Show(part, picture);
    }

    public void MakeReady(HeroCard card) =>
        MakeReady(HeroDataBox.Inst.GetSkinSet(card.GetCostumType()), card.GetEquipInfo());

    public void MakeReady(KnightCard card) =>
        MakeReady(KnightDataBox.Inst.GetSkinSet(card.GetClassType()), card.GetEquipInfo());

    // Every pose's eyes, since the result chooses one only as it shows.
    private void MakeReady(SkinSet skinSet, HeroEquipInfo equipInfo)
    {
        // Uses the same Worn and Equipped tables that dress the figure, so a part added to either
        // is made ready as well. The worn skin and the pose stay as they are.
        foreach (var pose in Enum.GetValues<FigurePose>())
        foreach (var (part, picture) in Worn(skinSet, pose).Concat(Equipped(equipInfo)))
        {
            if (picture is not null)
                part.MakeReadyAtOwnSize(picture);
        }
    }

    private (Image Part, Sprite? Picture)[] Equipped(HeroEquipInfo equipInfo)
    {
        var type = equipInfo.weaponCard.GetWeaponType();
        var weapon = EquipDataBox.Inst.GetWeaponSprite(type, equipInfo.weaponCard.GetItemIndex());
        // Only these types show a shield, and the shield card is read only for them. A dagger is
        // drawn in both hands, and other types show just the main weapon.
        var hasShield = type is WeaponType.SWORD or WeaponType.WAND or WeaponType.MACE or WeaponType.VISION_SWORD;
        return
        [
            (WeaponRenderer, weapon),
            (SubWeaponRenderer, type == WeaponType.DAGGER ? weapon : null),
            (
                MainShieldRenderer,
                hasShield ? EquipDataBox.Inst.GetShieldSprite(equipInfo.shieldCard.GetItemIndex()) : null
            ),
        ];
    }

    protected override void Build(Box root)
    {
        var shadow = Kit.Image("ui/circle")
            .Sized(84, 22)
            .Tinted(Theme.Ink.WithAlpha(0.35f))
            .Set(image => image.Stretches = true);
        // Standing at the bottom with no size of its own, the box is the point the joints are
        // measured from. The shadow is added first so that it lies behind the parts.
        feet = new Box().Sized(0).At(Anchor.Bottom, 0, Gap.Small * scale).With(shadow).With(allRenderers);
        feet.SetScale(scale);
        root.With(feet).Size = Room * scale;
        (FeetAt, Rest) = (
            feet.AnchoredPosition,
            Array.ConvertAll(allRenderers, part => (part, part.AnchoredPosition, part.Rotation))
        );
    }

    private static Image Part(Vector2 joint, float size = 1, float tilt = 0) =>
        new()
        {
            AnchoredPosition = joint,
            Scale = new(size),
            Rotation = tilt,
        };

    private static void Show(Image part, Sprite? sprite)
    {
        // A missing picture hides the part, which keeps its old sprite until it is shown again.
        part.Visible = sprite is not null;
        if (sprite is not null)
            part.SetNative(sprite);
    }

    private void Wear(SkinSet skinSet)
    {
        worn = skinSet;
        foreach (var (part, picture) in Worn(skinSet, Pose))
            Show(part, picture);
        // The skin tables hold no weapons or shield, so those of the former outfit would stay
        // visible without this.
        WeaponRenderer.Visible = SubWeaponRenderer.Visible = MainShieldRenderer.Visible = false;
    }

    /// <summary>
    /// Both legs share one picture and so do both hands. The pose affects only the eyes.
    /// </summary>
    private (Image Part, Sprite? Picture)[] Worn(SkinSet skinSet, FigurePose pose) =>
        [
            (BodyRenderer, skinSet.BodySprites),
            (HeadRenderer, skinSet.HeadSprites),
            (
                EyesRenderer,
                pose switch
                {
                    FigurePose.CHEER => skinSet.WonEyes,
                    FigurePose.SLUMP => skinSet.LostEyes,
                    _ => skinSet.Eyes[0],
                }
            ),
            (HairRenderer, skinSet.HairSprites),
            (HelmetFrontRenderer, skinSet.HelmetFrontSprite),
            (LeftLegRenderer, skinSet.LegSprite),
            (RightLegRenderer, skinSet.LegSprite),
            (MainHandRenderer, skinSet.HandSprite),
            (SubHandRenderer, skinSet.HandSprite),
        ];
}
