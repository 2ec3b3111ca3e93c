
namespace Kestrow.Services.Privacy;

/// <summary>Whole seconds since 1970-01-01 UTC, in 64 bits so dates after 2038 stay right.</summary>
public static class EpochSeconds
{
    public static long Of(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;
}
