/*
 * Carries out the two kinds of run and adds what they find to Figures. PlayAndKill starts the
 * program, waits for the town, lets it make a number of inputs, kills it and calls CheckAfterKill.
 * PlayDamaged backs the profile up with Keep, spoils it with Harm, starts the program to see
 * whether it reports that damage, and puts the files back with Restore. Both follow the program by
 * the lines it prints, read through CrashChild.
 */
namespace Emberdelve.Tools;

// One run of the program each: played and killed, or started on a damaged profile.
public sealed partial class CrashRun
{
    /// <summary>
    /// Whole lines, as CrashHands prints them. BlockedLogs has no entry, since there the game is
    /// expected to play on and only complain in its errors.
    /// </summary>
    private static readonly Dictionary<CrashDamage, string> ExpectedFaults = new()
    {
        [CrashDamage.TornGuestKeys] = "fault Damaged guests.json",
        [CrashDamage.EmptiedStore] = "fault Lost guests.json",
        [CrashDamage.DamagedStore] = "fault Damaged cloud.db",
    };

    /// <summary>
    /// The database comes first and its journal files after it; Harm relies on that order.
    /// </summary>
    private static readonly string[] StoreFiles = ["cloud.db", "cloud.db-wal", "cloud.db-shm"];

    private string Logs => Path.Combine(profile, "logs");

    private void PlayAndKill(int inputs)
    {
        using var child = Start();
        if (
            child.WaitFor(line => line is "playing" || line.StartsWith("fault ", StringComparison.Ordinal))
            is not "playing"
        )
        {
            Fail($"the game did not reach the town: {child.Ending()}");
            return;
        }
        var pressed = 0;
        // Only input lines raise the count, so with 3 wanted the third one ends the wait; a
        // program that ends earlier leaves fewer.
        child.WaitFor(line => line.StartsWith("input ", StringComparison.Ordinal) && ++pressed >= inputs);
        // Asked before Kill, after which it would be true in any case. A run that ended by itself
        // adds inputs but no kill.
        var quitByItself = child.HasExited;
        child.Kill();
        Figures.Inputs += pressed;
        if (!quitByItself)
            Figures.Kills++;
        CheckAfterKill();
    }

    private void PlayDamaged(CrashDamage harm)
    {
        Keep();
        Harm(harm);
        using (var child = Start())
        {
            if (harm == CrashDamage.BlockedLogs)
            {
                var reached = child.WaitFor(line => line is "playing");
                // Killing first also drains the error stream, so the message cannot still be on
                // its way when Errors is read.
                child.Kill();
                if (reached is "playing" && child.Errors.Contains("game.log cannot be written"))
                    Figures.ProfileFaults++;
                else
                    Fail($"with a file in the place of the logs: {child.Ending()}");
            }
            else
            {
                var said = child.WaitFor(line =>
                    line is "playing" || line.StartsWith("fault ", StringComparison.Ordinal)
                );
                // After a fault the program quits by itself; if it plays on instead, it is killed
                // once the patience runs out.
                child.WaitForExit();
                if (said == ExpectedFaults[harm])
                    Figures.ProfileFaults++;
                else
                    Fail($"after {harm} the game said '{said}': {child.Ending()}");
            }
        }
        // Comes after the using block, so that the program is gone before its files are replaced.
        Restore();
    }

    /// <summary>Copies the profile's files aside, as a player's backup.</summary>
    private void Keep()
    {
        // Emptied first, since File.Copy refuses to overwrite and a leftover file would come back
        // with Restore. Folders, and so the logs, are not kept.
        foreach (var file in Directory.EnumerateFiles(backup))
            File.Delete(file);
        foreach (var file in Directory.EnumerateFiles(profile))
            File.Copy(file, Path.Combine(backup, Path.GetFileName(file)));
    }

    private void Restore()
    {
        if (File.Exists(Logs))
            File.Delete(Logs);
        // Cleared first, so no journal file from the damaged run stays beside the restored
        // database.
        foreach (var file in Directory.EnumerateFiles(profile))
            File.Delete(file);
        foreach (var file in Directory.EnumerateFiles(backup))
            File.Copy(file, Path.Combine(profile, Path.GetFileName(file)));
    }

    private void Harm(CrashDamage harm)
    {
        var keys = Path.Combine(profile, "guests.json");
        var store = Path.Combine(profile, StoreFiles[0]);
        switch (harm)
        {
            case CrashDamage.TornGuestKeys:
                // A file of 101 bytes keeps its first 50 characters.
                File.WriteAllText(keys, File.ReadAllText(keys)[..(int)(new FileInfo(keys).Length / 2)]);
                break;
            case CrashDamage.EmptiedStore:
                // The journals go too, as SQLite could bring content back from them.
                foreach (var file in StoreFiles)
                    File.Delete(Path.Combine(profile, file));
                File.WriteAllBytes(store, []);
                break;
            case CrashDamage.DamagedStore:
                // The page with the header; the journal would otherwise mend what the test means to damage.
                foreach (var file in StoreFiles.Skip(1))
                    File.Delete(Path.Combine(profile, file));
                // OpenWrite does not truncate: the first 4096 bytes are replaced and what follows
                // them stays.
                using (var file = File.OpenWrite(store))
                {
                    var noise = new byte[4096];
                    chance.NextBytes(noise);
                    file.Write(noise);
                }
                break;
            case CrashDamage.BlockedLogs:
                // The folder has to go before a file can take its name.
                if (Directory.Exists(Logs))
                    Directory.Delete(Logs, recursive: true);
                File.WriteAllText(Logs, "");
                break;
        }
    }
}
