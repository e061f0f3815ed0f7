/*
 * Gives each interface test its own headless game, with an empty Canvas already in the loaded
 * scene, and disposes of the game afterwards.
 */
namespace Emberdelve.Engine.Tests.Interface;

public abstract class InterfaceTest : IDisposable
{
    /// <summary>
    /// Game is set by its initialiser before this body runs.
    /// </summary>
    protected InterfaceTest() => Game.LoadScene(root => root.AddChild(Canvas));

    protected HeadlessDriver Game { get; } = new();
    protected Canvas Canvas => field ??= new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static Box Column(params Box[] items) => new Box { Layout = new ColumnLayout { Gap = 10 } }.With(items);

    protected static Box Row(params Box[] items) => new Box { Layout = new RowLayout { Gap = 10 } }.With(items);
}
