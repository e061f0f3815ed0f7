/*
 * Checks, by way of the limit on coupon guesses, whether the server believes a forwarded address.
 * Guests join through a transport that claims a different address for each, and each spends its
 * own allowance of guesses. If the claims are believed, nobody is refused; if not, the guesses add
 * up on the one real address until its limit is reached.
 */
using System.Net;
using System.Net.Http.Json;
using Emberdelve.Cloud.Tests.Support;
using static Emberdelve.Cloud.Tests.Support.CloudAssert;

namespace Emberdelve.Cloud.Tests.Server;

/// <summary>Whose word the server takes for where a call comes from.</summary>
public sealed class ForwardedTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_forwarded_address_counts_only_from_a_proxy_that_is_named(bool loopbackIsProxy)
    {
        using var database = SqliteDatabase.InMemory();
        await database.PrepareAsync("1.0.0");
        await using var server = await CloudServer.StartAsync(
            new CloudService(database, TimeProvider.System),
            proxies: loopbackIsProxy ? [IPAddress.Loopback] : []
        );

        // Each guest claims another address; they all share one only if the claim is not believed.
        var guesses = CloudLimits.Default.CouponTriesPerAddress / CloudLimits.Default.CouponTriesPerPlayer;
        // One guest more than the limit of an address covers. With 20 tries for an address and 5
        // for a player, guests 0 to 3 would use up all 20 and guest 4 would be the one too many.
        // This needs the first limit to be a multiple of the second.
        for (var guest = 0; guest <= guesses; guest++)
        {
            using var http = new ForwardingTransport(server.Address, $"203.0.113.{guest + 1}");
            var guesser = await Guest.JoinAsync(http);
            for (var guess = 0; guess < CloudLimits.Default.CouponTriesPerPlayer; guess++)
            {
                var trying = guesser.Get(Collections.Coupons, "guess");
                // With no proxy named, the very first guess of the last guest must be refused.
                // With one named, the loops run out without a refusal.
                if (guest == guesses && guess == 0 && !loopbackIsProxy)
                {
                    await Fails(CloudError.RateLimited, trying);
                    return;
                }
                // No coupon has this id, so a guess that is let through finds null.
                Assert.Null(await trying);
            }
        }
    }

    /// <summary>Sends each call with an <c>X-Forwarded-For</c> of its choosing, as a client behind a proxy would.</summary>
    private sealed class ForwardingTransport(Uri server, string forwardedFor) : ICloudTransport, IDisposable
    {
        private readonly HttpClient http = new() { BaseAddress = server };

        public async Task<CloudReply> SendAsync(CloudRequest request, string? token, CancellationToken cancel)
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, Wire.Path)
            {
                Content = JsonContent.Create(request, options: Wire.Json),
            };
            message.Headers.Add("X-Forwarded-For", forwardedFor);
            if (token is not null)
                message.Headers.Authorization = new("Bearer", token);
            using var response = await http.SendAsync(message, cancel);
            // The status code is cast straight to the error, which is how a refusal reaches the
            // test as `CloudError.RateLimited`.
            if (!response.IsSuccessStatusCode)
                throw new CloudException((CloudError)response.StatusCode, response.ReasonPhrase ?? "");
            return (await response.Content.ReadFromJsonAsync<CloudReply>(Wire.Json, cancel))!;
        }

        public void Dispose() => http.Dispose();
    }
}
