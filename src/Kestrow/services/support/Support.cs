using Platform.Scene;

/// <summary>
/// The customer-support plug-in, found at start-up: it adds the support systems to the root list. It has nothing
/// to load, and its settings-screen button is not built yet.
/// </summary>
public sealed class Support : IFeature
{
    public Task? Load(Contexts contexts) => Task.CompletedTask;

    public void AddSystems(Contexts contexts, AppSystems appSystems)
    {
        appSystems.Add(new SupportFeature(contexts));
    }

    public IFeatureSettingsView? InstantiateSettingsSection(Transform parent) => null;

    public void OnDestroySettingsSection()
    {
    }
}
