
namespace Kestrow.Services.DynamicLinks;

/// <summary>Analytics names of opened links (the class name is spelled as the framework spells it).</summary>
public static class FireabseTrackingEvents
{
    public const string DeeplinkOpen = "deeplink_open";
    public const string ParameterDeeplinkId = "id";
}
