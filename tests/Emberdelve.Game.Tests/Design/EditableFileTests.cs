namespace Emberdelve.Game.Tests;

public sealed class EditableFileTests
{
    [Fact]
    public void Writing_unedited_design_reproduces_the_shipped_files()
    {
        using var game = GameDriver.WithServices();
        var files = StageDataBox.Inst.GetEditableFiles();
        Assert.Equal(15, files.Count);
        Assert.All(files, file => Assert.Equal(Content.ReadText(file.File), file.Text));
    }
}
