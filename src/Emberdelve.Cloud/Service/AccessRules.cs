/*
 * Judges a request by the sender's id, the ban and the collection's kind, without reading the
 * store. Allows decides whether a request may go ahead; a permitted list of mails is then narrowed
 * by MayReceive, mail by mail, since the request alone doesn't show who the mails are for.
 */
using System.Text.Json;

namespace Emberdelve.Cloud;

/// <summary>What a signed-in player may do. Whatever is not listed here is refused.</summary>
internal static class AccessRules
{
    /// <summary>
    /// The first arm that fits decides, so order matters: a banned player can still sign out and
    /// read their own entry in Prison, because both arms stand above the ban.
    /// </summary>
    public static bool Allows(Player player, CloudRequest request) =>
        request switch
        {
            CloudRequest.SignOut => true,
            CloudRequest.Get { Collection: Collections.Prison } get => get.Id == player.UserId,
            _ when player.IsBanned => false,
            CloudRequest.Get { Collection: Collections.Coupons } => true,
            CloudRequest.Get get => Owns(player, get.Collection, get.Id),
            CloudRequest.Write write => Owns(player, write.Collection, write.Id),
            CloudRequest.List list => Collections.KindOf(list.Collection) == CollectionKind.Mails,
            CloudRequest.Top top => Collections.KindOf(top.Collection) == CollectionKind.Board,
            CloudRequest.Count count => Collections.KindOf(count.Collection) == CollectionKind.Board,
            CloudRequest.CheckNickname check => Collections.KindOf(check.Collection) == CollectionKind.Users,
            _ => false,
        };

    /// <summary>A mail whose addressee cannot be made out might be private, so it goes to nobody.</summary>
    public static bool MayReceive(Player player, Document mail)
    {
        if (mail[Collections.MailField] is not string json)
            return false;
        try
        {
            using var parsed = JsonDocument.Parse(json);
            // A missing, null or empty UID addresses everybody. A UID that is no string, such as
            // 5, makes GetString throw, and the mail is withheld.
            return !parsed.RootElement.TryGetProperty("UID", out var uid)
                || uid.GetString() is null or ""
                || uid.ValueEquals(player.UserId);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool Owns(Player player, string collection, string id) =>
        Collections.KindOf(collection) is CollectionKind.Users or CollectionKind.Reports or CollectionKind.Board
        && id == player.UserId;
}
