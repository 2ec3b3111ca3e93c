
/*
 * Holds the strings that RemoteConfigTrackingExtension puts into its events, so the start and end
 * of a test share the same parameter names.
 */
namespace Kestrow.Services.FirebaseSdk;

/// <summary>Event and parameter names of the remote-configuration analytics.</summary>
public static class RemoteConfigTrackingEvents
{
    public const string AbTestStart = "ab_test_start";
    public const string AbTestEnd = "ab_test_end";
    public const string RemoteConfigValue = "remote_config_value";
    public const string ParameterAbTestExperiment = "ab_exp_id";
    public const string ParameterAbTestGroup = "ab_group";
    public const string ParameterName = "name";
    public const string ParameterValue = "value";
    public const string ParameterPreviousValue = "previous_value";
    /// <summary>
    /// Sent as the text "true" or "false", not as a number.
    /// </summary>
    public const string ParameterHasChanged = "has_changed";
}
