using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Chests.Systems;
using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Features.Skins.Systems;
using Varnix;

namespace Kestrow.Features.Skins;

/// <summary>
/// Every skin system in the order skin logic runs in a frame: the skin entities, the stored state (migrated, loaded
/// and written back), the chests, the unlock paths, then the tracking.
/// </summary>
public class SkinFeature : Feature
{
    public SkinFeature(Contexts contexts)
    {
        Add(new SkinInitializeSystem(contexts));
        Add(new SkinsUserDataMigrationSystem(contexts));
        Add(new SkinsUserDataLoadedSystem(contexts));
        Add(new SkinSeenUserDataSystem(contexts));
        Add(new SkinUnlockedUserDataSystem(contexts));
        Add(new SelectedSkinUserDataSystem(contexts));
        Add(new SkinUnlockableUserDataSystem(contexts));
        Add(new SkinTimeUnlockUserDataSystem(contexts));
        Add(new SkinProgressPreviousSkinUserDataSystem(contexts));
        Add(new SkinProgressCurrentSkinUserDataSystem(contexts));
        Add(new SkinProgressUserDataSystem(contexts));
        Add(new SkinsCloudSaveLoadedSystem(contexts));
        Add(new ChestsFeature(contexts));
        Add(new SkinLevelUnlockSystem(contexts));
        Add(new PreviousSelectedSkinUserDataSystem(contexts));
        Add(new SkinCostSystem(contexts));
        Add(new UnseenSkinsSystem(contexts));
        Add(new SkinTimeUnlockSystem(contexts));
        AddTrackSkinSelectedSystem(contexts);
        Add(new TrackSkinUnlockedSystem(contexts));
        Add(new GumballMachineFeature(contexts));
    }

    /// <summary>Adds the selection tracking; a derived feature may replace or drop it.</summary>
    protected virtual void AddTrackSkinSelectedSystem(Contexts contexts) => Add(new TrackSkinSelectedSystem(contexts));
}
