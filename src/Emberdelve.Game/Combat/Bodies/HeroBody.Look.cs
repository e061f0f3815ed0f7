using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// The parts of the figure, and how a skin and equipment dress them.
public sealed partial class HeroBody
{
    private const float WeaponTilt = -25;
    private const float ShieldScale = 0.36f;
    private const int ShotOrder = 12;

    // One material for the whole figure, so that it flashes and glows as one.
    private readonly Material material = new();
    private readonly List<SpriteRenderer> allRendereres = [];

    // Whether each part is a hand or what a hand holds, by its place among the parts: the rig is built once.
    private readonly List<bool> heldParts = [];
    private Func<(SkinSet Skin, HeroEquipInfo Equipment)> outfit = null!;
    private WeaponType tempWeaponType;
    private Node shotPoint = null!;
    private Node BodyHead = null!;
    private Node effectPoint = null!;
    private EyeBlinker eyeBlinker = null!;
    private SpriteRenderer LeftLegRenderer = null!;
    private SpriteRenderer RightLegRenderer = null!;
    private SpriteRenderer HeadRenderer = null!;
    private SpriteRenderer HairRenderer = null!;
    private SpriteRenderer HelmetRenderer = null!;
    private SpriteRenderer MainHandRenderer = null!;
    private SpriteRenderer SubHandRenderer = null!;

    public SpriteRenderer BodyRenderer { get; private set; } = null!;
    public SpriteRenderer MainShieldRenderer { get; private set; } = null!;
    public WeaponObject weaponObject { get; private set; } = null!;
    public WeaponObject subWeaponObject { get; private set; } = null!;
    public SortingGroup group { get; private set; } = null!;

    public void Initialize(HeroCard card) =>
        Initialize(() => (HeroDataBox.Inst.GetSkinSet(card.costumType), card.GetEquipInfo()));

    public void Initialize(KnightCard card) => Initialize(() => (card.GetSkinSet(), card.GetEquipInfo()));

    /// <summary>The duel's opponent often wears the hero's own look, so its hits flash white where the hero's flash red.</summary>
    public void Initialize(LadderHeroCard card) =>
        Initialize(() => (HeroDataBox.Inst.GetSkinSet(card.heroType), card.equipInfo), TweenHelper.RivalFlashColor);

    /// <summary>Makes this a display figure in a costume, which neither deals nor takes damage.</summary>
    public void InitializeEventHandler(HeroType costume, HeroEquipInfo equipment)
    {
        handlingType = HeroHandlingType.LOADING;
        Initialize(() => (HeroDataBox.Inst.GetSkinSet(costume), equipment));
    }

    public Vector2 GetBodyPos() => effectPoint.Position;

    public Vector2 GetMyPos() => Node.Position;

    public Node GetEffectPoint() => effectPoint;

    public SortingGroup GetSortingGroup() => group;

    public IReadOnlyList<SpriteRenderer> GetAllRenderers() => allRendereres;

    /// <summary>Whether the part at this place in <see cref="GetAllRenderers"/> is a hand or what a hand holds.</summary>
    public bool IsHeld(int part) => heldParts[part];

    /// <summary>Where the head is drawn, with its hair or helmet, in the world: what a number over it must clear.</summary>
    public Rect GetHeadBounds()
    {
        var head = HeadRenderer.Bounds;
        foreach (var part in (ReadOnlySpan<SpriteRenderer>)[HairRenderer, HelmetRenderer])
            if (part is { Enabled: true, Sprite: not null })
                head = head.Union(part.Bounds);
        return head;
    }

    /// <summary>Where a loosed shot leaves the figure.</summary>
    public Vector2 GetShotPoint() => shotPoint.Position;

    public void SetColor(Color color) => allRendereres.ForEach(part => part.Color = color);

    public void DoTakeDamage() => TweenHelper.Inst.DoTakeDamage(Node);

    /// <summary>Dresses the figure anew, and breaks off whatever it was doing.</summary>
    public void UpdateAll()
    {
        eventHandler.StopRoutines();
        UpdateWeapon(outfit().Equipment);
        UpdateSkin();
        UpdateASPD();
        SetAnimationType(HeroAniType.IDLE);
    }

    public void CostumCallback() => UpdateSkin();

    /// <summary>The figure collapses, fades and goes up in a puff; it is whole again when it rises.</summary>
    public void SetDie()
    {
        effectSpawner.ClearAll();
        TweenHelper.Inst.StopTween(AnimationTweenType.TAKE_DAMAGE, Node);
        TweenHelper.Inst.DoDead(Node);
        CancelDelayed(Puff);
        After(TweenHelper.FallSeconds - PuffBeforeGone, Puff);
    }

    /// <summary>Seconds before the fallen figure is gone that its puff of dust rises.</summary>
    private const float PuffBeforeGone = 0.2f;

    private void Puff() => ParticleManager.Inst.SpawnParticle(ParticleIndex.DEAD, Node.Position);

    /// <summary>Removes the tint of a hit or of death.</summary>
    public void DoClear()
    {
        TweenHelper.Inst.StopTween(AnimationTweenType.TAKE_DAMAGE, Node);
        TweenHelper.Inst.StopTween(AnimationTweenType.DEAD, Node);
        CancelDelayed(Puff);
        TweenHelper.Inst.DoClear(BodyRenderer);
    }

    public void SetHandSortingType(HeroHandSortingType type)
    {
        var (mainHand, mainWeapon, subHand, shield, subWeapon) = type switch
        {
            HeroHandSortingType.MAIN_BACK => (-9, -10, 10, 11, 9),
            HeroHandSortingType.MAIN_FRONT => (12, 11, 13, 14, 14),
            _ => (-11, -12, -8, -7, -9),
        };
        (MainHandRenderer.Order, SubHandRenderer.Order, MainShieldRenderer.Order) = (mainHand, subHand, shield);
        weaponObject.SetSortingOrder(mainWeapon);
        subWeaponObject.SetSortingOrder(subWeapon);
    }

    private void Initialize(Func<(SkinSet, HeroEquipInfo)> readOutfit, Color? flash = null)
    {
        outfit = readOutfit;
        TweenHelper.Inst.SetFlashColor(BodyRenderer, flash);
        isInstAnimating = false;
        TweenHelper.Inst.GenerateTween(AnimationTweenType.TAKE_DAMAGE, Node, BodyRenderer);
        TweenHelper.Inst.GenerateTween(AnimationTweenType.DEAD, Node, BodyRenderer);
    }

    private void UpdateWeapon(HeroEquipInfo equipment)
    {
        tempWeaponType = equipment.weaponCard.weaponIndex;
        weaponObject.UpdateWeapon(equipment);
        subWeaponObject.UpdateWeapon(equipment);
        subWeaponObject.Node.Visible = tempWeaponType == WeaponType.DAGGER;
        MainShieldRenderer.Enabled =
            tempWeaponType is WeaponType.SWORD or WeaponType.WAND or WeaponType.MACE or WeaponType.VISION_SWORD;
        MainShieldRenderer.Sprite = EquipDataBox.Inst.GetShieldSprite(equipment.shieldCard.ItemIndex);
    }

    private void UpdateSkin()
    {
        var skin = outfit().Skin;
        BodyRenderer.Sprite = skin.BodySprites;
        HeadRenderer.Sprite = skin.HeadSprites;
        HairRenderer.Sprite = skin.HairSprites;
        HelmetRenderer.Sprite = skin.HelmetFrontSprite;
        LeftLegRenderer.Sprite = RightLegRenderer.Sprite = skin.LegSprite;
        MainHandRenderer.Sprite = SubHandRenderer.Sprite = skin.HandSprite;
        eyeBlinker.SetEnable(skin.Eyes, skin.LostEyes);
        if (IsOwnerDead)
            eyeBlinker.SetDie();
    }

    // The clips move these nodes by name. The feet are at the origin, and the figure faces right.
    private void BuildRig()
    {
        group = Node.Add(new SortingGroup());
        BodyHead = Node.AddChild(nameof(BodyHead));
        effectPoint = BodyHead.AddChild("EffectPoint", new(0, 0.45f));
        var figure = BodyHead.AddChild("Figure");
        LeftLegRenderer = Part(figure.AddChild("LeftLeg", new(-0.1f, 0.2f)), order: 0);
        RightLegRenderer = Part(figure.AddChild("RightLeg", new(0.1f, 0.2f)), order: 0);

        var torso = figure.AddChild("Torso", new(0, 0.16f));
        BodyRenderer = Part(torso, order: 1);
        var head = torso.AddChild("Head", new(0, 0.34f));
        HeadRenderer = Part(head, order: 2);
        eyeBlinker = head.Add(new EyeBlinker(Part(head, order: 3)));
        HairRenderer = Part(head, order: 4);
        HelmetRenderer = Part(head, order: 5);

        var mainHand = figure.AddChild("MainHand", new(0.24f, 0.34f));
        var subHand = figure.AddChild("SubHand", new(-0.22f, 0.34f));
        (MainHandRenderer, SubHandRenderer) = (Part(mainHand), Part(subHand));
        weaponObject = Weapon(mainHand.AddChild("Weapon"));
        subWeaponObject = Weapon(subHand.AddChild("SubWeapon"));
        MainShieldRenderer = Part(subHand.AddChild(new Node("Shield") { Scale = new(ShieldScale) }));
        SetHandSortingType(HeroHandSortingType.MAIN_FRONT);

        // The clips show the arrow nocked and the bolt gathering; once loosed, a flying shot of the field carries it.
        var shot = shotPoint = figure.AddChild("Shot", new(0.1f, 0.45f));
        AddShot(shot, "Arrow", "weapons/arrow", scale: 0.55f);
        AddShot(shot, "Bolt", "field/soul", scale: 1.1f);
    }

    private void AddShot(Node parent, string name, string sprite, float scale) =>
        shots.Add(
            parent
                .AddChild(
                    new Node(name)
                    {
                        Visible = false,
                        Rotation = -90,
                        Scale = new(scale),
                    }
                )
                .Add(new SpriteRenderer(Art.Get(sprite), ShotOrder))
        );

    private readonly List<SpriteRenderer> shots = [];

    /// <summary>
    /// Makes the pictures of the shots that its clips show nocked ready, at the detail at which the figure, as it
    /// stands now, shows them through the cameras: they are hidden until a clip shows them.
    /// </summary>
    public void MakeShotsReady(params ReadOnlySpan<Camera> cameras)
    {
        foreach (var shot in shots)
            SpriteRenderer.MakeReady(shot.Sprite!, shot.Node.WorldMatrix, cameras);
    }

    private WeaponObject Weapon(Node grip)
    {
        grip.Rotation = WeaponTilt;
        return grip.Add(new WeaponObject(Part(grip.AddChild("Blade"))));
    }

    private SpriteRenderer Part(Node node, int order = 0)
    {
        allRendereres.Add(node.Add(new SpriteRenderer(order: order) { Material = material }));
        heldParts.Add(InHand(node));
        return allRendereres[^1];
    }

    private static bool InHand(Node part)
    {
        for (var node = part; node is not null; node = node.Parent)
            if (node.Name is "MainHand" or "SubHand")
                return true;
        return false;
    }
}
