/*
 * Checks that Settings keeps values in the profile folder from one run to the next, each
 * HeadlessDriver being one run.
 */
namespace Emberdelve.Engine.Tests.Device;

public sealed class SettingsTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Fact]
    public void Settings_outlive_the_run_and_a_damaged_file_is_kept_aside()
    {
        using (new HeadlessDriver(profileFolder: profile))
            Settings.Set("scale", 0.75f);
        using (new HeadlessDriver(profileFolder: profile))
            Assert.Equal(0.75f, Settings.GetFloat("scale"));

        var file = Assert.Single(Directory.GetFiles(profile));
        // JSON cut off before its value: the next run must answer with the given default, not
        // 0.75, and keep this text unchanged beside it.
        File.WriteAllText(file, "{ \"scale\": ");
        using (new HeadlessDriver(profileFolder: profile))
            Assert.Equal(1f, Settings.GetFloat("scale", 1f));
        Assert.Equal("{ \"scale\": ", File.ReadAllText($"{file}.damaged"));
    }
}
