using Kestrow.App;
using Kestrow.App.Features;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Icons;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;
using Ostrane;
using Platform.Assets;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Services.Support;

/// <summary>
/// The customer-support plug-in, found at start-up: it adds the support systems to the root list and offers the
/// settings screen its support row, which opens the help desk.
/// </summary>
public sealed class Support : IFeature
{
    private Contexts? _contexts;
    private AssetHandle<SceneTemplate>? _openButtonSectionOperationHandle;

    public Task? Load(Contexts contexts) => Task.CompletedTask;

    public void AddSystems(Contexts contexts, AppSystems appSystems)
    {
        _contexts = contexts;
        appSystems.Add(new SupportFeature(contexts));
    }

    public IFeatureSettingsView? InstantiateSettingsSection(Transform parent)
    {
        if (_contexts is null) return null;
        var reference = Assets.GetCatalog<SupportAddressableAssetsCatalog>(_contexts).SupportButtonRef;
        if (!reference.RuntimeKeyIsValid()) return null;
        var button = Assets.InstantiateAssetReference<OpenSupportServiceButton>(reference, out var handle, parent);
        _openButtonSectionOperationHandle = handle;
        return button;
    }

    public void OnDestroySettingsSection()
    {
        if (_openButtonSectionOperationHandle is { IsValid: true } handle) handle.Release();
        _openButtonSectionOperationHandle = null;
    }

    /// <summary>The support row of the settings screen and the help desk's panel.</summary>
    public static void RegisterTemplates(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateSupportButton, OpenSupportServiceButton.TemplateName);
        UiTemplates.Add(templates, ZendeskMain.CreateTemplate, ZendeskMain.TemplateName);
    }

    private static SceneObject CreateSupportButton()
    {
        var row = MenuTemplates.ButtonRow(null, OpenSupportServiceButton.TemplateName, GameIcons.Bulb, "Settings.Support");
        row.SceneObject.AddComponent<OpenSupportServiceButton>().Button = row;
        return row.SceneObject;
    }
}
