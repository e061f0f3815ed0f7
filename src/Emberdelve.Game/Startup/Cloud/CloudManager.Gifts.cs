/*
 * Reads mail and coupons from the cloud store and hands the results to callbacks through Ask. A
 * mail list is parsed entry by entry with ReadRecord, and entries that come back null are dropped
 * before the callback sees the list. A coupon is looked up by using the typed code as the document
 * id, then turned into a currency and an amount. Both paths only read the store; what the player
 * receives is up to the callback.
 */
using System.Text.Json;
using Emberdelve.Cloud;

namespace Emberdelve.Game.Rules;

// What the makers send: mail and coupons.
public sealed partial class CloudManager
{
    /// <summary>
    /// Number uses the numeric value of a CouponCodeKeys as the index here, so the order of these
    /// names must follow that enum.
    /// </summary>
    private static readonly string[] couponTargetStrings = ["amount", "costtype"];

    /// <summary>The mail for everyone and for this player. The list is empty when it cannot be fetched.</summary>
    public void GetMails(Action<List<MailReceiveData>> callback) =>
        Ask(
            client.ListAsync(session, Collections.Mails),
            "Error retrieving mails: ",
            mails =>
                callback([
                    .. mails
                        .Select(mail => ReadRecord(mail, Collections.MailField, RecordJson.FromJson<MailReceiveData>))
                        .OfType<MailReceiveData>(),
                ]),
            () => callback([])
        );

    /// <summary>
    /// An empty code runs failed before this method returns and asks the store nothing. Otherwise
    /// one path serves an unknown coupon (a null result) and another a read or parse that throws,
    /// and both end in failed.
    /// </summary>
    public void CheckCoupon(string? code, Action<CouponCallbackItems>? success, Action? failed)
    {
        if (string.IsNullOrEmpty(code))
        {
            Log.Error("Coupon string is null or empty");
            failed?.Invoke();
            return;
        }
        Ask(
            ReadCouponAsync(code),
            "Error checking coupon: ",
            found =>
            {
                if (found is { } items)
                    success?.Invoke(items);
                else
                    failed?.Invoke();
            },
            failed
        );
    }

    private async Task<CouponCallbackItems?> ReadCouponAsync(string code)
    {
        if (await client.GetAsync(session, Collections.Coupons, code) is not { } coupon)
            return null;
        var costType = (CostType)Number(CouponCodeKeys.COSTTYPE);
        // The cast above accepts any integer, so a number without a currency has to be caught
        // here; the exception then counts as a failed check.
        return Enum.IsDefined(costType)
            ? new(costType, Number(CouponCodeKeys.AMOUNT))
            : throw new FormatException($"There is no currency {costType}.");

        // A value that is not a string counts as 0, "25" gives 25, and "abc" throws a
        // FormatException.
        int Number(CouponCodeKeys key) => coupon[couponTargetStrings[(int)key]] is string text ? int.Parse(text) : 0;
    }

    /// <summary>Null for an entry that someone else has written badly, so that it costs only itself.</summary>
    private static T? ReadRecord<T>(DocumentEntry entry, string field, Func<string, T> parse)
        where T : class
    {
        // Only a JsonException is swallowed; any other exception from parse reaches the caller.
        try
        {
            if (entry.Fields[field] is string { Length: > 0 } json)
                return parse(json);
            Log.Warning($"Skipping document {entry.Id}: JSON data is null or empty");
        }
        catch (JsonException error)
        {
            Log.Warning($"Error processing document {entry.Id}: {error.Message}");
        }
        return null;
    }
}
