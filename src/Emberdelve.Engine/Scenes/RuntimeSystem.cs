namespace Emberdelve.Engine;

/// <summary>
/// A part of the engine with state of its own, made on first use by <see cref="Runtime.System{T}"/> and ended with
/// the runtime.
/// </summary>
public abstract class RuntimeSystem
{
    /// <summary>Runs when this frame's <see cref="Input.Events"/> are known.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>Runs after the late updates.</summary>
    protected internal virtual void OnFrameEnd() { }

    protected internal virtual void OnShutDown() { }
}
