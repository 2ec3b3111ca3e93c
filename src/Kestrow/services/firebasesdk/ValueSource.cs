
/*
 * Names three value origins; an unset field reads as StaticValue, being zero.
 */
namespace Kestrow.Services.FirebaseSdk;

public enum ValueSource
{
    StaticValue = 0,
    RemoteValue = 1,
    DefaultValue = 2,
}
