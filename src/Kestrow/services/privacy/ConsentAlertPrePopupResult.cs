namespace Kestrow.Services.Privacy;

/// <summary>The player's answer on the tracking-consent pre-popup.</summary>
public enum ConsentAlertPrePopupResult
{
    Allow = 0,
    Deny = 1,
    Later = 2,
}
