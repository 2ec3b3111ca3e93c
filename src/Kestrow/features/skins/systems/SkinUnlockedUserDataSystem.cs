using Kestrow.Services.Privacy;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Reports the number of owned skins to the privacy service's lifetime values, beside writing the owned list back.</summary>
public sealed partial class SkinUnlockedUserDataSystem
{
    public override void Initialize()
    {
        var unlocked = Flagged;
        PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.SkinsUnlocked, () => unlocked.count);
    }
}
