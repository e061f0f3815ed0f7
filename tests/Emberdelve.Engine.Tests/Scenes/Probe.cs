/*
 * Logs its name with each wake, start, hide and destroy to a list that several probes can share,
 * which shows their order; an update runs only the optional callback.
 */
namespace Emberdelve.Engine.Tests.Scenes;

/// <summary>Writes down every hook that it receives.</summary>
internal sealed class Probe(string name, List<string> log) : Component
{
    public Action? Updating { get; set; }

    protected override void OnWake() => log.Add($"{name} wake");

    protected override void OnStart() => log.Add($"{name} start");

    protected override void OnHide() => log.Add($"{name} hide");

    protected override void OnDestroy() => log.Add($"{name} destroy");

    protected override void OnUpdate() => Updating?.Invoke();
}
