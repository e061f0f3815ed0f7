using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Emberdelve.Engine;

/// <summary>Everything that a <see cref="Runtime"/> takes from outside.</summary>
public sealed record RuntimeOptions
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Random.Shared.Next();
    public ILogger Logger { get; init; } = NullLogger.Instance;
    public IPlatform Platform { get; init; } = new HeadlessPlatform();

    /// <summary>Where settings and other files of this device are kept. Without one, settings last for the run.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>False without a window: nothing is drawn or heard, so purely visual work can be skipped.</summary>
    public bool IsPresenting { get; init; }

    /// <summary>
    /// True for a game that is left running for hours: see <see cref="Runtime.GiveBackStartMemory"/>. Tests start many
    /// games in one process, and leave it to the collector.
    /// </summary>
    public bool GivesBackStartMemory { get; init; }
}
