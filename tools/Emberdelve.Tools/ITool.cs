using System.CommandLine;

namespace Emberdelve.Tools;

/// <summary>One command of <c>./dev</c>.</summary>
public interface ITool
{
    Command CreateCommand();
}
