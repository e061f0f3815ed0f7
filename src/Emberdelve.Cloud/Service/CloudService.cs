/*
 * Routes each request: those that need no session are answered at once, and the rest must pass the
 * session check and AccessRules before they touch documents. Plain writes are checked through a
 * callback on their WriteTicket, while reads, take-overs and sign-outs go through IdentifyAsync
 * and Authorise first. Refusals and exceeded limits leave as a CloudException, not as a reply.
 * AccountStore and DocumentStore work on the same database.
 */
namespace Emberdelve.Cloud;

/// <summary>Answers requests under the access rules. All of its state is in the database, which others may share.</summary>
public sealed class CloudService(
    Database database,
    TimeProvider time,
    IdentityProvider? provider = null,
    CloudLimits? limits = null
) : ICloudTransport
{
    private readonly DocumentStore documents = new(database);
    private readonly AccountStore accounts = new(database, time, limits ?? CloudLimits.Default);
    /// <summary>
    /// Stays null until the first account sign-in, so a service without a provider can still serve
    /// guests.
    /// </summary>
    private IdentityTokenValidator? validator;

    public CloudLimits Settings { get; } = limits ?? CloudLimits.Default;

    /// <summary>
    /// Without an address the limits per address are skipped: guests are created uncounted, while
    /// coupon tries still count per player.
    /// </summary>
    public Task<CloudReply> SendAsync(CloudRequest request, string? token, CancellationToken cancel) =>
        HandleAsync(request, token, address: null, cancel);

    /// <param name="address">Where the request came from, if it came over a network.</param>
    public async Task<CloudReply> HandleAsync(
        CloudRequest request,
        string? token,
        string? address,
        CancellationToken cancel
    )
    {
        switch (request)
        {
            case CloudRequest.Ping:
                await database.RunAsync(sql => sql.NumberAsync("SELECT version FROM store_version"));
                return CloudReply.Done;
            case CloudRequest.List { Collection: Collections.Versions }:
                var versions = await documents.ListIdsAsync(Collections.Versions);
                return new() { Entries = [.. versions.Select(id => new DocumentEntry(id, new Document()))] };
            case CloudRequest.CreateGuest:
                // The attempt is counted before it is judged, so refused ones count too: with a
                // limit of 5, the sixth within GuestPeriod is refused. The prefix keeps these
                // counts apart from coupon tries, which are stored under the bare address.
                if (
                    address is not null
                    && await accounts.CountAttemptAsync("guest " + address, Settings.GuestPeriod)
                        > Settings.GuestsPerAddress
                )
                    throw new CloudException(
                        CloudError.RateLimited,
                        "Too many guests were made from this address. Try again later."
                    );
                return new() { Guest = await accounts.CreateGuestAsync() };
            case CloudRequest.SignInGuest guest:
                return new() { Session = await accounts.SignInGuestAsync(guest.UserId, guest.Secret) };
            case CloudRequest.SignInAccount account:
                return new() { Session = await SignInAccountAsync(account.IdentityToken, cancel) };
        }

        // A write finds out who sent it in its own transaction, which saves a round trip on every save.
        if (request is CloudRequest.Write and not CloudRequest.TakeOver)
        {
            await WriteAsync(token, (CloudRequest.Write)request);
            return CloudReply.Done;
        }

        // IdentifyAsync throws without a live session, and Authorise runs before the coupon count,
        // so a request refused by either uses up no try.
        var player = await accounts.IdentifyAsync(token);
        Authorise(player, request);
        if (request is CloudRequest.Get { Collection: Collections.Coupons })
            await CountCouponTryAsync(player, address);
        if (request is not (CloudRequest.Write or CloudRequest.SignOut))
            return await ReadAsync(player, request);

        await (
            request is CloudRequest.TakeOver move ? TakeOverAsync(player, move) : accounts.CloseSessionAsync(player)
        );
        return CloudReply.Done;
    }

    private static void Authorise(Player player, CloudRequest request)
    {
        if (!AccessRules.Allows(player, request))
            throw new CloudException(
                CloudError.Forbidden,
                player.IsBanned ? "This account is banned." : "Players may not do this."
            );
    }

    private async Task<CloudSession> SignInAccountAsync(string identityToken, CancellationToken cancel)
    {
        // The provider is needed only when the validator is first built; without one, each account
        // sign-in fails here as Unauthenticated.
        validator ??= new(
            provider ?? throw new CloudException(CloudError.Unauthenticated, IdentityProvider.HowToConfigure),
            time
        );
        return await accounts.OpenSessionAsync(await validator.ValidateAsync(identityToken, cancel));
    }

    private async Task CountCouponTryAsync(Player player, string? address)
    {
        // Both counts include the present try. The address is counted only while the player is
        // within their own limit, so one player's tries past it don't use up the allowance of
        // others at the same address.
        if (
            await accounts.CountAttemptAsync(player.UserId, Settings.CouponPeriod) > Settings.CouponTriesPerPlayer
            || (
                address is not null
                && await accounts.CountAttemptAsync(address, Settings.CouponPeriod) > Settings.CouponTriesPerAddress
            )
        )
            throw new CloudException(CloudError.RateLimited, "Too many coupon codes were tried. Try again later.");
    }

    /// <summary>
    /// Expects a request that Authorise has passed. Mails are filtered by addressee before Within
    /// cuts the list, so mails for others take up none of the player's rows or bytes. The guarded
    /// Top arm must stand above the plain one, or a limit out of range would reach the store.
    /// </summary>
    private async Task<CloudReply> ReadAsync(Player player, CloudRequest request) =>
        request switch
        {
            CloudRequest.Get get => new() { Document = await documents.GetAsync(get.Collection, get.Id) },
            CloudRequest.List mails => new()
            {
                Entries = Within(
                    (await documents.ListAsync(mails.Collection)).FindAll(mail =>
                        AccessRules.MayReceive(player, mail.Fields)
                    )
                ),
            },
            CloudRequest.Top top when top.Limit < 1 || top.Limit > Math.Min(Limits.TopListLength, Settings.ListRows) =>
                throw new CloudException(
                    CloudError.BadRequest,
                    $"A top list has 1 to {Math.Min(Limits.TopListLength, Settings.ListRows)} entries."
                ),
            CloudRequest.Top top => new()
            {
                Entries = await documents.TopAsync(
                    top.Collection,
                    top.Field,
                    top.Descending,
                    top.Limit,
                    Settings.ListBytes
                ),
            },
            CloudRequest.Count count => new()
            {
                Count = await documents.CountAsync(count.Collection, count.Field, count.AtLeast),
            },
            CloudRequest.CheckNickname check => new()
            {
                IsFree = await documents.IsNicknameFreeAsync(check.Collection, check.Nickname),
            },
            _ => throw new CloudException(CloudError.BadRequest, "There is no such operation."),
        };

    /// <summary>The first entries of a list, as many as its limits of rows and bytes let through.</summary>
    private List<DocumentEntry> Within(List<DocumentEntry> entries)
    {
        var (rows, bytes) = (Math.Min(entries.Count, Settings.ListRows), (long)Settings.ListBytes);
        // Each entry's JSON size is taken off the bytes left: with 100 bytes and entries of 60, 30
        // and 20, the rest goes 40, 10, -10, and the first two are returned. A first entry that is
        // too large gives an empty list.
        for (var kept = 0; kept < rows; kept++)
            if ((bytes -= System.Text.Encoding.UTF8.GetByteCount(entries[kept].Fields.ToJson())) < 0)
                return entries[..kept];
        return entries[..rows];
    }

    private async Task WriteAsync(string? token, CloudRequest.Write write)
    {
        var tokenHash = Secrets.Hash(token ?? "");
        var refused = false;
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        var ticket = new WriteTicket(
            tokenHash,
            write.Sequence,
            now,
            now + (long)Settings.SessionLife.TotalSeconds,
            (user, isBanned) =>
            {
                // The flag marks a refusal for want of a user, so that the catch below doesn't
                // mistake another CloudException, such as the conflict over a taken nickname, for
                // it.
                refused = user is null;
                if (refused)
                    throw new CloudException(CloudError.Conflict, "A later write of this session came first.");
                Authorise(new Player(user!, tokenHash, isBanned), write);
            }
        )
        {
            Rules = Settings,
        };
        try
        {
            await (
                write switch
                {
                    CloudRequest.Set set => documents.SetAsync(set.Collection, set.Id, set.Fields, ticket),
                    CloudRequest.Update update => documents.UpdateAsync(
                        update.Collection,
                        update.Id,
                        update.Fields,
                        ticket
                    ),
                    _ => documents.DeleteAsync(write.Collection, write.Id, ticket),
                }
            );
        }
        catch (CloudException) when (refused)
        {
            // Without a session, or with a write that it may not make, the caller hears that rather than the order.
            Authorise(await accounts.IdentifyAsync(token), write);
            // Reached only if the session is live and the write allowed, so the conflict over the
            // order stands.
            throw;
        }
    }

    private async Task TakeOverAsync(Player player, CloudRequest.TakeOver move)
    {
        var previous = await accounts.IdentifyAsync(move.FromToken);
        // The old account must be allowed to delete its own document here, so a banned player
        // can't move it to another account. HandleAsync has already authorised the new account,
        // and both checks come before the ticket, which therefore carries no callback.
        Authorise(previous, new CloudRequest.Delete(move.Collection, previous.UserId));
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        var ticket = new WriteTicket(
            player.TokenHash,
            move.Sequence,
            now,
            now + (long)Settings.SessionLife.TotalSeconds
        )
        {
            Rules = Settings,
        };
        await documents.MoveAsync(move.Collection, previous.UserId, move.Id, move.Fields, ticket);
    }
}
