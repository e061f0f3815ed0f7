/*
 * Shows a figure in a chosen hero skin or knight class and lets its animations and attack be
 * played by hand. Controls builds the panel, whose number fields lead to the two Spawn methods;
 * these remember the choice and hand Dress the step that differs between hero and knight. Dress
 * replaces the old figure with a new one in currentTarget, which the animation and attack buttons
 * act on. OnStart spawns the first figure and puts a cycling ore sprite beside it.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>One large figure whose skin and animation can be chosen, for recording.</summary>
public sealed class ChrAnimationRecord : Component
{
    /// <summary>
    /// Null until the first Spawn; the buttons do nothing while it is.
    /// </summary>
    private HeroBody? currentTarget;

    public Box Controls()
    {
        // The field's number is cast straight to the enum, so the upper limit is the count less
        // one.
        NumberInput[] fields =
        [
            new(
                nameof(HeroType),
                () => (int)heroType,
                index => Spawn((HeroType)index),
                0,
                Enum.GetValues<HeroType>().Length - 1
            ),
            new(
                nameof(ClassType),
                () => (int)classType,
                index => Spawn((ClassType)index),
                0,
                KnightInventory.Classes.Count() - 1
            ),
        ];
        Array.ForEach(fields, field => field.Refresh());
        return Kit.Column(
            TestScenes.Choices(Enum.GetValues<HeroAniType>(), DoAnimate),
            Kit.Button(Caption.Of(nameof(DoAttack))).Compact().OnClick(DoAttack),
            fields
        );
    }

    private HeroType heroType { get; set; }
    private ClassType classType { get; set; }

    protected override void OnStart()
    {
        Spawn(heroType);
        var crystal = Node.AddChild("Crystal", new(1, 0));
        Sprite[] ores = [.. Enum.GetValues<MineralType>().Select(MineralDataBox.Inst.GetPieceIcon)];
        crystal.Add(new CrytalTest(crystal.Add(new SpriteRenderer { Size = new(0.4f) }), ores));
    }

    private void DoAnimate(HeroAniType type) => currentTarget?.SetAnimationType(type);

    private void DoAttack() => currentTarget?.DoDefaultAttackTest(right: true);

    /// <summary>
    /// The assignment inside the call both stores the skin, for the number field to read back, and
    /// passes it on.
    /// </summary>
    private void Spawn(HeroType skin) =>
        Dress(body => body.InitializeEventHandler(heroType = skin, new HeroEquipInfo()));

    private void Spawn(ClassType knight) => Dress(body => body.Initialize(new KnightCard(classType = knight)));

    /// <summary>
    /// The old figure goes first, so that two never overlap. The new one is dressed before it is
    /// started and updated, because those steps work on the hero or knight it was given.
    /// </summary>
    private void Dress(Action<HeroBody> dress)
    {
        currentTarget?.Node.Destroy();
        currentTarget = Node.AddOnChild(new HeroBody());
        dress(currentTarget);
        currentTarget.SetHandlingType(HeroHandlingType.LOADING);
        currentTarget.SetStart();
        currentTarget.UpdateAll();
        Node.SetScale(2);
        Node.Position = new(0, -3);
    }
}
