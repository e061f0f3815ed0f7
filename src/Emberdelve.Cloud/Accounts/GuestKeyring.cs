using System.Text.Json;

namespace Emberdelve.Cloud;

/// <summary>
/// This device's guest accounts, in a file that only its user can read. A secret is shown only to the service that
/// issued it, and none is ever dropped: it is the only key to its player's progress.
/// </summary>
/// <param name="service">Tells services apart, for a profile that is used with more than one.</param>
/// <param name="keepsLostPlayers">
/// Refuses to make a new guest while the keys name players that the service does not know: the store beside them was
/// lost, and a new player must be the player's own choice.
/// </param>
public sealed class GuestKeyring(string path, string service, bool keepsLostPlayers = false)
{
    /// <summary>Signs in as a guest that the service knows, <paramref name="preferredId"/> first, or as a new one.</summary>
    /// <exception cref="CloudException">Caused by a <see cref="ProfileFileException"/> when the file is at fault.</exception>
    public async Task<CloudSession> SignInAsync(CloudClient client, string? preferredId = null)
    {
        var keys = Load();
        foreach (
            var key in keys.Where(key => key.Service == service)
                .OrderByDescending(key => key.Guest.UserId == preferredId)
        )
        {
            try
            {
                return await client.SignInGuestAsync(key.Guest);
            }
            catch (CloudException refusal) when (refusal.Error == CloudError.NotFound)
            {
                // The service has another store than when this key was issued.
            }
        }

        if (keepsLostPlayers && keys.Any(key => key.Service == service))
            throw new CloudException(
                CloudError.NotFound,
                $"No player that {path} names is in the store.",
                new ProfileFileException(
                    ProfileFaultKind.Lost,
                    Path.GetFileName(path),
                    "The store has lost its players."
                )
            );
        var guest = await client.CreateGuestAsync();
        Save([.. keys, new Key(service, guest)]);
        return await client.SignInGuestAsync(guest);
    }

    private List<Key> Load()
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<List<Key>>(File.ReadAllText(path), Wire.Json) ?? []
                : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new CloudException(
                CloudError.Unauthenticated,
                $"The guest keys in {path} cannot be read: {error.Message}",
                Fault(error is JsonException ? ProfileFaultKind.Damaged : ProfileFaultKind.Unusable, error)
            );
        }
    }

    private void Save(List<Key> keys)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var draft = path + ".new";
        try
        {
            File.Delete(draft);
            using (var file = new FileStream(draft, options))
            {
                JsonSerializer.Serialize(file, keys, Wire.Json);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CloudException(
                CloudError.Unauthenticated,
                $"The guest keys cannot be written to {path}: {error.Message}",
                Fault(ProfileFaultKind.Unusable, error)
            );
        }
    }

    private ProfileFileException Fault(ProfileFaultKind kind, Exception error) =>
        new(kind, Path.GetFileName(path), error.Message, error);

    private sealed record Key(string Service, GuestCredential Guest);
}
