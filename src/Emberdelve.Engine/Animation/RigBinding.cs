/*
 * Plays clips on one rig by turning each track name into a channel and writing sampled keyframe
 * values through it. Switch first returns the previous clip's channels to rest, then takes up the
 * new clip's tracks, resolving them on first use; Pose samples those tracks at a given time. Clips
 * share channels by name, so Bind must come before the first Switch to a clip that uses its name.
 */
namespace Emberdelve.Engine;

/// <summary>Connects the tracks of clips to the nodes and channels of one rig.</summary>
internal sealed class RigBinding
{
    private readonly Dictionary<string, Channel> channels = [];
    /// <summary>
    /// Keyed by clip instance, so each clip is resolved once and keeps its channels even if Bind
    /// later replaces one.
    /// </summary>
    private readonly Dictionary<Clip, (Channel Channel, Keyframe[] Keys)[]> boundClips = new(
        ReferenceEqualityComparer.Instance
    );
    private (Channel Channel, Keyframe[] Keys)[] tracks = [];

    public void Bind(string name, Action<float> write, float? rest) =>
        channels[name] = new(rest, Property.Given, null, write);

    /// <summary>Returns what the last clip moved to rest, and takes up another.</summary>
    public void Switch(Node root, Clip clip)
    {
        // The reset must precede binding, because a new node channel captures the node's current
        // pose as its rest. If a "scale" track left a node at 2, a "scaleX" channel made before
        // the reset would take 2 as its base.
        foreach (var (channel, _) in tracks)
        {
            // A channel bound with a null rest keeps the last value written to it.
            if (channel.Rest is { } rest)
                channel.Set(rest);
        }
        tracks = boundClips.GetValueOrDefault(clip) ?? BindClip(root, clip);
    }

    public void Pose(float time)
    {
        foreach (var (channel, keys) in tracks)
            channel.Set(Keyframe.Sample(keys, time));
    }

    private (Channel, Keyframe[])[] BindClip(Node root, Clip clip) =>
        boundClips[clip] = [.. clip.Tracks.Select(track => (ChannelOf(root, track.Key), track.Value))];

    /// <summary>
    /// Given channels are looked up before nodes, so their names need no dot.
    /// </summary>
    private Channel ChannelOf(Node root, string name) =>
        channels.GetValueOrDefault(name) ?? (channels[name] = NodeChannel(root, name));

    private static Channel NodeChannel(Node root, string name)
    {
        if (name.Split('.') is not [var nodeName, var property] || root.Find(nodeName) is not { } node)
            throw new InvalidOperationException($"{root.Path} has no node or channel for the track \"{name}\".");
        var (position, scale, rotation) = (node.LocalPosition, node.Scale, node.Rotation);
        return property switch
        {
            "x" => new(0f, Property.X, node, Position: position),
            "y" => new(0f, Property.Y, node, Position: position),
            "rotation" => new(0f, Property.Rotation, node, Rotation: rotation),
            "scale" => new(1f, Property.Scale, node, Scale: scale),
            "scaleX" => new(1f, Property.ScaleX, node, Scale: scale),
            "scaleY" => new(1f, Property.ScaleY, node, Scale: scale),
            "visible" => new(node.Visible ? 1f : 0f, Property.Visible, node),
            _ => throw new InvalidOperationException($"The track \"{name}\" names no property of a node."),
        };
    }

    private enum Property
    {
        Given,
        X,
        Y,
        Rotation,
        Scale,
        ScaleX,
        ScaleY,
        Visible,
    }

    /// <summary>
    /// Where a track writes: a property of a node, moved from the node's rest pose, or a channel given by
    /// <see cref="Bind"/>. A node's property is written here rather than through a delegate, which a frame of
    /// every rig's tracks would follow to another object apiece.
    /// </summary>
    private sealed record Channel(
        float? Rest,
        Property Kind,
        Node? Node,
        Action<float>? Write = null,
        Vector2 Position = default,
        Vector2 Scale = default,
        float Rotation = 0f
    )
    {
        public void Set(float value)
        {
            // Null for a Given channel, whose case never touches it.
            var node = Node!;
            switch (Kind)
            {
                case Property.Given:
                    Write!(value);
                    break;
                case Property.X:
                    // Only X is replaced, so what a "y" track wrote survives. With a rest X of 10,
                    // a value of 3 gives 13, and the rest value 0 gives 10 again.
                    node.LocalPosition = node.LocalPosition with { X = Position.X + value };
                    break;
                case Property.Y:
                    node.LocalPosition = node.LocalPosition with { Y = Position.Y + value };
                    break;
                case Property.Rotation:
                    node.Rotation = Rotation + value;
                    break;
                // Sets both axes, so it overwrites a "scaleX" or "scaleY" track that comes earlier
                // in the clip.
                case Property.Scale:
                    node.Scale = Scale * value;
                    break;
                case Property.ScaleX:
                    node.Scale = node.Scale with { X = Scale.X * value };
                    break;
                case Property.ScaleY:
                    node.Scale = node.Scale with { Y = Scale.Y * value };
                    break;
                case Property.Visible:
                    node.Visible = value >= 0.5f;
                    break;
            }
        }
    }
}
