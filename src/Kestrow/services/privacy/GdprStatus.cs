namespace Kestrow.Services.Privacy;

/// <summary>A GDPR consent answer; <see cref="OptOut"/> means the player refused.</summary>
public enum GdprStatus
{
    NotAffected = 0,
    OptIn = 1,
    OptOut = 2,
}
