using System.Globalization;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// The completed-levels cell as a template of its own, for an unlock type whose skins a configuration shows this
/// way: while the skin is locked it counts the completed levels against the skin's unlock order, hearing every new
/// current level on its skin's entity.
/// </summary>
public sealed class CustomSkinSelectionLevelUnlockView : SkinSelectionBase, IAnyCurrentLevelListener
{
    public const string TemplateName = nameof(CustomSkinSelectionLevelUnlockView);

    public UiLabel? _levelText;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyCurrentLevelListener(this);
    }

    public override void Unlink()
    {
        if (_entity is { isEnabled: true, hasAnyCurrentLevelListener: true } entity) entity.RemoveAnyCurrentLevelListener(this);
        base.Unlink();
    }

    public override void RefreshView()
    {
        base.RefreshView();
        UpdateLevel();
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateLevel();

    public void UpdateLevel()
    {
        if (_levelText is not null && _contexts is { } contexts && _entity is { } entity) _levelText.Text = SkinSelectionLevelUnlockView.LevelLockText(contexts, entity);
    }

    public override void UpdateUnlocked()
    {
        base.UpdateUnlocked();
        ShowLevelText();
    }

    // A change of ownership reaches the cell through the base's skin state, not through UpdateUnlocked.
    protected override void UpdateUnlockedDetails() => ShowLevelText();

    private void ShowLevelText() => _levelText?.SceneObject.SetActive(!IsOwned);
}
