namespace Emberdelve.Cloud;

/// <summary>The service inside the game's own process, on SQLite.</summary>
public sealed class EmbeddedCloud : ICloudTransport, IDisposable
{
    private readonly Lazy<Task<CloudService>> service;
    private readonly bool inBackground;
    private SqliteDatabase? database;

    private EmbeddedCloud(
        Func<SqliteDatabase> open,
        bool inBackground,
        string version,
        TimeProvider time,
        IdentityProvider? provider
    )
    {
        this.inBackground = inBackground;
        service = new(async () =>
        {
            database = open();
            await database.PrepareAsync(version);
            var documents = new DocumentStore(database);
            if (await documents.GetAsync(Collections.Versions, version) is null)
                await documents.SetAsync(Collections.Versions, version, new Document());
            return new CloudService(database, time, provider);
        });
    }

    /// <summary>
    /// The store of a profile, in which <paramref name="version"/> may always play. It is opened by the first call and
    /// worked on the thread pool, so that no frame waits for the disk. If it cannot be opened, every call says why.
    /// </summary>
    public static EmbeddedCloud InFolder(
        string folder,
        string version,
        TimeProvider time,
        IdentityProvider? provider = null
    ) =>
        new(
            () => new SqliteDatabase(Path.Combine(folder, SqliteDatabase.FileName)),
            inBackground: true,
            version,
            time,
            provider
        );

    /// <summary>A store that lasts until it is disposed. Calls complete before they return, so runs are repeatable.</summary>
    public static EmbeddedCloud InMemory(string version, TimeProvider time, IdentityProvider? provider = null) =>
        new(SqliteDatabase.InMemory, inBackground: false, version, time, provider);

    /// <summary>The operator's view of the store, past the access rules.</summary>
    public async Task<DocumentStore> OpenDocumentsAsync()
    {
        await service.Value;
        return new DocumentStore(database!);
    }

    public Task<CloudReply> SendAsync(CloudRequest request, string? token, CancellationToken cancel)
    {
        return inBackground ? Task.Run(Handle, cancel) : Handle();

        async Task<CloudReply> Handle() => await (await service.Value).SendAsync(request, token, cancel);
    }

    public void Dispose() => database?.Dispose();
}
