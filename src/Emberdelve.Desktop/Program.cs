/*
 * Draws art if ArtProcess.Argument stands alone, else plays; a StartException or ContentException
 * prints its message and returns 1.
 */
using Emberdelve.Desktop;

if (args is [ArtProcess.Argument])
    return ArtProcess.Draw();

try
{
    if (CommandLine.Parse(args) is var (profile, launch))
        DesktopGame.Play(profile, launch);
    return 0;
}
catch (Exception error) when (error is StartException or ContentException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
