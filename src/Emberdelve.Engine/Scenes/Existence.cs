using System.Diagnostics.CodeAnalysis;

namespace Emberdelve.Engine;

/// <summary>Lets a destroyed node or component read as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
