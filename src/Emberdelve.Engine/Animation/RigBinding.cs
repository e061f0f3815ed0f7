namespace Emberdelve.Engine;

/// <summary>Connects the tracks of clips to the nodes and channels of one rig.</summary>
internal sealed class RigBinding
{
    private readonly Dictionary<string, Channel> channels = [];
    private readonly Dictionary<Clip, (Channel Channel, Keyframe[] Keys)[]> boundClips = new(
        ReferenceEqualityComparer.Instance
    );
    private (Channel Channel, Keyframe[] Keys)[] tracks = [];

    public void Bind(string name, Action<float> write, float? rest) => channels[name] = new(write, rest);

    /// <summary>Returns what the last clip moved to rest, and takes up another.</summary>
    public void Switch(Node root, Clip clip)
    {
        foreach (var (channel, _) in tracks)
        {
            if (channel.Rest is { } rest)
                channel.Write(rest);
        }
        tracks = boundClips.GetValueOrDefault(clip) ?? BindClip(root, clip);
    }

    public void Pose(float time)
    {
        foreach (var (channel, keys) in tracks)
            channel.Write(Keyframe.Sample(keys, time));
    }

    private (Channel, Keyframe[])[] BindClip(Node root, Clip clip) =>
        boundClips[clip] = [.. clip.Tracks.Select(track => (ChannelOf(root, track.Key), track.Value))];

    private Channel ChannelOf(Node root, string name) =>
        channels.GetValueOrDefault(name) ?? (channels[name] = NodeChannel(root, name));

    private static Channel NodeChannel(Node root, string name)
    {
        if (name.Split('.') is not [var nodeName, var property] || root.Find(nodeName) is not { } node)
            throw new InvalidOperationException($"{root.Path} has no node or channel for the track \"{name}\".");
        var (position, scale, rotation) = (node.LocalPosition, node.Scale, node.Rotation);
        return property switch
        {
            "x" => new(value => node.LocalPosition = node.LocalPosition with { X = position.X + value }, 0f),
            "y" => new(value => node.LocalPosition = node.LocalPosition with { Y = position.Y + value }, 0f),
            "rotation" => new(value => node.Rotation = rotation + value, 0f),
            "scale" => new(value => node.Scale = scale * value, 1f),
            "scaleX" => new(value => node.Scale = node.Scale with { X = scale.X * value }, 1f),
            "scaleY" => new(value => node.Scale = node.Scale with { Y = scale.Y * value }, 1f),
            "visible" => new(value => node.Visible = value >= 0.5f, node.Visible ? 1f : 0f),
            _ => throw new InvalidOperationException($"The track \"{name}\" names no property of a node."),
        };
    }

    private sealed record Channel(Action<float> Write, float? Rest);
}
