using Platform.Scene;

namespace Kestrow.App.Features;

/// <summary>
/// A plug-in feature, found at start-up by <see cref="FeatureService"/>: it adds or inserts its systems into the
/// root list, loads its data while the services start, and may contribute a section to the settings screen.
/// </summary>
public interface IFeature
{
    /// <summary>Loading at start-up; none or a completed task when there is nothing to load.</summary>
    Task? Load(Contexts contexts);

    /// <summary>Adds systems to the root list or records insert instructions for folders anywhere in its tree.</summary>
    void AddSystems(Contexts contexts, AppSystems appSystems);

    /// <summary>Builds the feature's section of the settings screen under <paramref name="parent"/>, or none.</summary>
    IFeatureSettingsView? InstantiateSettingsSection(Transform parent);

    /// <summary>Releases what <see cref="InstantiateSettingsSection"/> loaded.</summary>
    void OnDestroySettingsSection();
}
