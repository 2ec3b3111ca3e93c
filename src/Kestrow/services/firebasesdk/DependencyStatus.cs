
/*
 * Names the outcomes of the dependency check, which FirebaseApp answers with Available unless one
 * is scripted.
 */
namespace Kestrow.Services.FirebaseSdk;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}
