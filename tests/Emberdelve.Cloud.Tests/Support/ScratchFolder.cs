/*
 * Gives a test a temporary folder of its own and deletes it with all its contents on disposal.
 */
namespace Emberdelve.Cloud.Tests.Support;

public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("emberdelve-").FullName;

    public string Store => File(SqliteDatabase.FileName);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
