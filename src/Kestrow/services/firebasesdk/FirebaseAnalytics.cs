using Kestrow.Services.Analytics;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Local analytics SDK: events, user properties and the user id go to the shared <see cref="AnalyticsLog"/>
/// under the sink "firebase". While collection is switched off nothing is recorded, as nothing would be sent.
/// </summary>
public static partial class FirebaseAnalytics
{
    public const string Sink = "firebase";

    /// <summary>Record name of a user-property change; its parameters are "name" and "value".</summary>
    public const string UserPropertyRecord = "set_user_property";

    /// <summary>Record name of a user-id change; its parameter is "user_id".</summary>
    public const string UserIdRecord = "set_user_id";

    public const string EventLogin = "login";
    public const string EventCampaignDetails = "campaign_details";
    public const string EventAddToWishlist = "add_to_wishlist";
    public const string ParameterMethod = "method";
    public const string ParameterValue = "value";
    public const string ParameterCampaign = "campaign";
    public const string ParameterMedium = "medium";
    public const string ParameterSource = "source";
    public const string ParameterContentType = "content_type";
    public const string ParameterItemId = "item_id";
    public const string ParameterPrice = "price";
    public const string ParameterLocation = "location";
    public const string ParameterCurrency = "currency";
    public const string ParameterTransactionId = "transaction_id";

    [ProcessStatic(Default = true)] public static partial bool IsCollectionEnabled { get; private set; }

    public static void SetAnalyticsCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public static void LogEvent(string name, IEnumerable<Parameter> parameters)
    {
        if (!IsCollectionEnabled)
            return;
        AnalyticsLog.Shared.Write(Sink, name, Pairs(parameters));
    }

    /// <summary>The parameters as the record keeps them, in one array of their exact number when it is known.</summary>
    private static KeyValuePair<string, object?>[] Pairs(IEnumerable<Parameter> parameters)
    {
        if (parameters is not IReadOnlyList<Parameter> list) return parameters.Select(p => new KeyValuePair<string, object?>(p.Name, p.Value)).ToArray();
        var pairs = new KeyValuePair<string, object?>[list.Count];
        for (var i = 0; i < pairs.Length; i++) pairs[i] = new(list[i].Name, list[i].Value);
        return pairs;
    }

    public static void LogEvent(string name, params Parameter[] parameters) => LogEvent(name, (IEnumerable<Parameter>)parameters);

    /// <summary>Sets a user property; a null value clears it.</summary>
    public static void SetUserProperty(string name, string? value)
    {
        if (!IsCollectionEnabled)
            return;
        AnalyticsLog.Shared.Write(Sink, UserPropertyRecord, [new("name", name), new("value", value)]);
    }

    public static void SetUserId(string userId)
    {
        if (!IsCollectionEnabled)
            return;
        AnalyticsLog.Shared.Write(Sink, UserIdRecord, [new("user_id", userId)]);
    }
}
