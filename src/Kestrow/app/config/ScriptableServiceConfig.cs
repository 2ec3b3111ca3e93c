using Kestrow.Services.AdjustSdk;

namespace Kestrow.App.Config;

/// <summary>The shipped "Service Config Android" asset. Credentials are empty in the shipped file and come from settings (<see cref="ServiceSecrets"/>); fields, getters and <c>Update()</c> are generated from <see cref="IServiceConfig"/>.</summary>
public sealed partial class ScriptableServiceConfig
{
    /// <summary>Takes the credentials from the settings; the shipped file leaves them empty.</summary>
    public void ApplySecrets(ServiceSecrets secrets)
    {
        _adjustAppToken = secrets.Text("ADJUST_APP_TOKEN") ?? _adjustAppToken;
        _adjustSecretId = secrets.Number("ADJUST_SECRET_ID") ?? _adjustSecretId;
        _adjustSecretInfo1 = secrets.Number("ADJUST_SECRET_INFO1") ?? _adjustSecretInfo1;
        _adjustSecretInfo2 = secrets.Number("ADJUST_SECRET_INFO2") ?? _adjustSecretInfo2;
        _adjustSecretInfo3 = secrets.Number("ADJUST_SECRET_INFO3") ?? _adjustSecretInfo3;
        _adjustSecretInfo4 = secrets.Number("ADJUST_SECRET_INFO4") ?? _adjustSecretInfo4;
        _maxSdkKey = secrets.Text("MAX_SDK_KEY") ?? _maxSdkKey;
        _zendeskApplicationId = secrets.Text("ZENDESK_APPLICATION_ID") ?? _zendeskApplicationId;
        _zendeskClientId = secrets.Text("ZENDESK_CLIENT_ID") ?? _zendeskClientId;
    }
}
