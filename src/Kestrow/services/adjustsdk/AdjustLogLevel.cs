/*
 * Ranks messages by severity; Adjust.Log compares against the configured minimum, with Suppress
 * silencing everything.
 */
namespace Kestrow.Services.AdjustSdk;

public enum AdjustLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}
