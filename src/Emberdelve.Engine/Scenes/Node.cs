using System.Buffers;
using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>A place in the scene tree. It has a transform and children, and holds components.</summary>
public partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private bool visible = true;

    /// <summary>Makes a node outside any scene. Nothing on it wakes until it is given a shown parent.</summary>
    public Node(string name = "")
    {
        Name = name;
        AsBox = this as Box;
    }

    public string Name { get; set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The children as they are now, for walks of the tree that change nothing on the way.</summary>
    internal ReadOnlySpan<Node> ChildrenNow => CollectionsMarshal.AsSpan(children);

    /// <summary>This node as a box, if it is one: drawing a box asks it of every child, every frame.</summary>
    internal Box? AsBox { get; }

    /// <inheritdoc cref="ChildrenNow"/>
    internal ReadOnlySpan<Component> ComponentsNow => CollectionsMarshal.AsSpan(components);
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the node is in a scene and it and all its ancestors are <see cref="Visible"/>.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    /// <summary>The node's own switch. Hiding it hides its children and stops their routines.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value)
                return;
            visible = value;
            parent?.NoteChildShown(this);
            parent?.ChildrenChanged();
            RefreshShown();
        }
    }

    /// <summary>Setting it keeps the local transform and makes the node the last sibling.</summary>
    public Node? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    /// <summary>The place among the siblings; later siblings of the interface are drawn on top.</summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.isChildShownKnown = false;
            parent.ChildrenChanged();
        }
    }

    internal static Node CreateRoot(string name) => new(name) { IsShown = true };

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    public void SetParent(Node? newParent, bool keepWorldPosition = false)
    {
        if (parent == newParent)
            return;
        if (newParent is not null && newParent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var position = keepWorldPosition ? Position : default;
        parent?.children.Remove(this);
        parent?.ForgetChildrenShown();
        parent?.ChildrenChanged();
        parent = newParent;
        parent?.children.Add(this);
        parent?.ForgetChildrenShown();
        parent?.ChildrenChanged();
        InvalidateTransform();
        OnParentChanged();
        if (keepWorldPosition)
            Position = position;
        RefreshShown();
    }

    public Node AddChild(string name, Vector2 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition });

    /// <summary>Attaches a finished subtree; all of its shown components wake before any of them starts.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds a component. On a shown node it wakes at once, unless a scene is still being built.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        if (component.DrawRole != DrawRole.None)
            MarkDrawnStale();
        component.Attach(this);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component on a new child of its own.</summary>
    public T AddOnChild<T>(T component)
        where T : Component => AddChild(component.GetType().Name).Add(component);

    /// <summary>The first component of a type on this node, woken if this is its first use.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                component.WakeOnUse();
                return found;
            }
        }
        return null;
    }

    /// <summary>Searches this node and then its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? parent?.GetInParents<T>();

    /// <summary>The components of a type on this node and below it, shown or not, in tree order.</summary>
    public IEnumerable<T> GetAllBelow<T>()
    {
        // Walked without a filter for each node, since a search passes thousands of them.
        foreach (var node in Descendants())
        foreach (var component in node.components)
        {
            if (component is T found)
                yield return found;
        }
    }

    /// <summary>This node and everything below it, in tree order.</summary>
    public IEnumerable<Node> Descendants()
    {
        // A walk of a screen passes thousands of nodes, and some run whenever a control moves: the nodes still to
        // visit are kept in a borrowed array rather than in a stack that grows anew for each walk.
        var pending = ArrayPool<Node>.Shared.Rent(64);
        var count = 0;
        try
        {
            pending[count++] = this;
            while (count > 0)
            {
                var node = pending[--count];
                pending[count] = null!;
                yield return node;
                var children = node.children;
                if (count + children.Count > pending.Length)
                {
                    var larger = ArrayPool<Node>.Shared.Rent(2 * (count + children.Count));
                    pending.AsSpan(0, count).CopyTo(larger);
                    ArrayPool<Node>.Shared.Return(pending, clearArray: true);
                    pending = larger;
                }
                for (var i = children.Count - 1; i >= 0; i--)
                    pending[count++] = children[i];
            }
        }
        finally
        {
            // The pool keeps no node alive.
            ArrayPool<Node>.Shared.Return(pending, clearArray: true);
        }
    }

    /// <summary>The first node of that name at or below this one.</summary>
    public Node? Find(string name) => Descendants().FirstOrDefault(node => node.Name == name);

    public bool IsWithin(Node ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>Moves the node out of its scene, so that it outlives scene loads.</summary>
    public void KeepAcrossScenes() => SetParent(Scenes.Persistent);

    /// <summary>Removes the subtree for good, with its routines, delayed calls and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Hide();
        foreach (var node in Descendants().ToList())
        {
            node.IsDestroyed = true;
            foreach (var component in node.components)
                component.Destroyed();
        }
        SetParent(null);
    }

    public override string ToString() => Path;

    /// <summary>A child was added, removed, reordered, or had its <see cref="Visible"/> switched.</summary>
    protected virtual void OnChildrenChanged() { }

    private void ChildrenChanged()
    {
        MarkDrawnStale();
        OnChildrenChanged();
    }

    protected virtual void OnParentChanged() { }

    /// <summary><see cref="IsShown"/> changed; the components have not been told yet.</summary>
    protected virtual void OnShownChanged() { }

    // The whole subtree is marked first, so that a component's handler finds the tree in its final state.
    private void RefreshShown()
    {
        var shown = visible && parent is { IsShown: true };
        if (shown == IsShown)
            return;
        MarkShown(shown);
        NotifyComponents();
    }

    private void MarkShown(bool shown)
    {
        IsShown = shown;
        OnShownChanged();
        foreach (var child in children)
        {
            if (child.visible)
                child.MarkShown(shown);
        }
    }

    private void NotifyComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshLive();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.visible)
                child.NotifyComponents();
            if (i >= children.Count || children[i] != child)
                i--; // A handler moved the child away, and the next one has taken its place.
        }
    }
}
