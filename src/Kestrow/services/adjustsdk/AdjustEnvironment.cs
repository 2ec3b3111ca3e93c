/*
 * Labels the environment held by AdjustConfig, which Adjust.start writes to its log message.
 */
namespace Kestrow.Services.AdjustSdk;

public enum AdjustEnvironment
{
    Sandbox,
    Production,
}
