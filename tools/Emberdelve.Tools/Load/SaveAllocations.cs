using System.Net.Http.Headers;
using System.Text.Json;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>
/// What one save costs in memory: everything that this process allocates while a server in it takes full saves one
/// after another from a bare HTTP client whose bodies are already encoded, over the size of the stored document.
/// </summary>
internal static class SaveAllocations
{
    private const int WarmUpSaves = 50;
    private const int Saves = 200;

    public static async Task<double> PerDocumentByteAsync(Uri server)
    {
        var client = new CloudClient(new HttpTransport(server), TimeProvider.System);
        var session = await client.SignInGuestAsync(await client.CreateGuestAsync());
        var save = SaveLoad.NewSave(SaveLoad.Players);
        await client.SetAsync(session, SaveLoad.Users, session.UserId, save);

        var encode = SaveLoad.UpdateBodies(session.UserId, save);
        // Numbered on from the first write of the session.
        var bodies = Enumerable.Range(2, WarmUpSaves + Saves).Select(number => encode(number).ToArray()).ToList();
        using var http = new HttpClient { BaseAddress = server };
        http.DefaultRequestHeaders.Authorization = new("Bearer", session.Token);

        var before = 0L;
        foreach (var (n, body) in bodies.Index())
        {
            if (n == WarmUpSaves)
                before = System.GC.GetTotalAllocatedBytes(precise: true);
            using var content = new ByteArrayContent(body)
            {
                Headers = { ContentType = new MediaTypeHeaderValue("application/json") },
            };
            using var response = await http.PostAsync(Wire.Path, content);
            response.EnsureSuccessStatusCode();
        }
        var allocated = System.GC.GetTotalAllocatedBytes(precise: true) - before;
        var stored = System.Text.Encoding.UTF8.GetByteCount(save.ToJson());
        return (double)allocated / Saves / stored;
    }
}
