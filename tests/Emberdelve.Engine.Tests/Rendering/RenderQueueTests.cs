namespace Emberdelve.Engine.Tests.Rendering;

public sealed class RenderQueueTests : DrawingTest
{
    /// <summary>
    /// World ─ A (a group of order -1) ─ a1 at 1, a2 at 2 of order 1; B ─ b1 at 3, C ─ c1 at 4; d at 5, hidden. Every
    /// node stands at the origin but for the sprites' own, so a quad's place names its renderer.
    /// </summary>
    private sealed class Tree
    {
        public Node A = null!,
            B = null!,
            C = null!;
        public SortingGroup Group = null!;
        public SpriteRenderer A1 = null!,
            A2 = null!,
            B1 = null!,
            C1 = null!,
            D = null!;
    }

    private static readonly Dictionary<string, (Action<Tree> Change, int[] Drawn)> Changes = new()
    {
        ["nothing"] = (_ => { }, [1, 2, 3, 4]),
        ["an order far down"] = (tree => tree.C1.Order = -2, [4, 1, 2, 3]),
        ["an order inside the group"] = (tree => tree.A1.Order = 5, [2, 1, 3, 4]),
        ["the group's order"] = (tree => tree.Group.Order = 1, [3, 4, 1, 2]),
        ["the group switched off"] = (tree => tree.Group.Enabled = false, [1, 3, 4, 2]),
        ["a renderer switched off"] = (tree => tree.C1.Enabled = false, [1, 2, 3]),
        ["a layer"] = (tree => tree.C1.Layer = RenderLayers.Minimap, [1, 2, 3]),
        ["a node hidden"] = (tree => tree.C.Hide(), [1, 2, 3]),
        ["a node shown"] = (tree => tree.D.Node.Show(), [1, 2, 3, 4, 5]),
        ["a node moved into the group"] = (tree => tree.C.SetParent(tree.A), [1, 4, 2, 3]),
        ["siblings reordered"] = (tree => tree.B1.Node.SiblingIndex = 1, [1, 2, 4, 3]),
        ["a renderer added"] = (tree => tree.B.Add(new SpriteRenderer(Square)), [1, 2, 0, 3, 4]),
        ["a node destroyed"] = (tree => tree.A2.Node.Destroy(), [1, 3, 4]),
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_below_a_subtree_that_held_still_reorders_the_frame_from_then_on(string change)
    {
        // Below a node of its own, since the root holds the camera and is walked every frame.
        var world = Engine.Scenes.Root.AddChild("World");
        var tree = new Tree { A = world.AddChild("A") };
        tree.Group = tree.A.Add(new SortingGroup { Order = -1 });
        (tree.A1, tree.A2) = (Put(1, tree.A), Put(2, tree.A, order: 1));
        tree.B = world.AddChild("B");
        tree.B1 = Put(3, tree.B);
        tree.C = tree.B.AddChild("C");
        tree.C1 = Put(4, tree.C);
        tree.D = Put(5, world);
        tree.D.Node.Hide();
        // Frames enough for every subtree to be kept and then drawn from what it kept.
        for (var frame = 0; frame < 3; frame++)
            Assert.Equal([1, 2, 3, 4], Drawn());
        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        Changes[change].Change(tree);
        for (var frame = 0; frame < 3; frame++)
            Assert.Equal(Changes[change].Drawn, Drawn());
    }

    [Fact]
    public void A_group_that_moves_every_frame_keeps_its_members_together_at_its_order()
    {
        var group = Engine.Scenes.Root.AddOnChild(new SortingGroup());
        Put(1, group.Node, order: 9);
        Put(2, group.Node, order: -9);
        Put(3, Engine.Scenes.Root, order: 2);
        int[][] expected =
        [
            [2, 1, 3],
            [3, 2, 1],
            [2, 1, 3],
        ];
        foreach (var (order, drawn) in ((int[])[0, 5, 1]).Zip(expected))
        {
            group.Order = order;
            Assert.Equal(drawn, Drawn());
            Assert.Equal(drawn, Drawn());
        }
    }

    [Fact]
    public void A_pool_whose_children_are_shown_hidden_moved_and_handed_between_parents_draws_just_those_shown()
    {
        // Two pools of sprites, each at a place of its own in sight that names it, switched and moved at random
        // between frames as a busy fight's pools are: several changes to one child in a frame, children hidden while
        // they have no parent, and children handed from one pool to the other.
        var pools = new[] { Engine.Scenes.Root.AddChild("Pool"), Engine.Scenes.Root.AddChild("Other") };
        var all = Enumerable.Range(1, 9).Select(x => Put(x - 5, pools[x % 2]).Node).ToList();
        var random = new Random(46);
        for (var frame = 0; frame < 300; frame++)
        {
            for (var change = random.Next(4); change > 0; change--)
            {
                var node = all[random.Next(all.Count)];
                switch (random.Next(6))
                {
                    case 0 or 1:
                        node.Visible = !node.Visible;
                        break;
                    case 2:
                        node.SiblingIndex = random.Next(all.Count);
                        break;
                    case 3:
                        node.SetParent(node.Parent == null ? pools[random.Next(2)] : null);
                        break;
                    case 4:
                        node.SetParent(pools[random.Next(2)]);
                        break;
                    default:
                        node.MoveToFront();
                        break;
                }
            }
            int[] expected =
            [
                .. pools
                    .SelectMany(pool => pool.Children.Where(child => child.Visible))
                    .Select(child => (int)child.LocalPosition.X),
            ];
            Assert.Equal(expected, Drawn());
        }
    }

    private int[] Drawn() => [.. DrawnPlaces().Select(place => (int)MathF.Round(place.X))];

    private static SpriteRenderer Put(float x, Node parent, int order = 0) =>
        parent.AddChild("Sprite", new(x, 0)).Add(new SpriteRenderer(Square, order));
}
