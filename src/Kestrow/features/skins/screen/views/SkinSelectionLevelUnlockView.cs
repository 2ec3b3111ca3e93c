using System.Globalization;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A skin unlocked by completed levels: it counts them while locked, hearing every new current level on its skin's entity.</summary>
public class SkinSelectionLevelUnlockView : SkinSelectionBase, IAnyCurrentLevelListener
{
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
        if (_levelText is not null && _contexts is { } contexts && _entity is { } entity) _levelText.Text = LevelLockText(contexts, entity);
    }

    /// <summary>"${current}" completed levels of the skin's "${total}", in the player's language.</summary>
    public static string LevelLockText(Contexts contexts, GameEntity skin) => contexts.app.Texts().SkinSelectorSkinButtonLevelLock(
        LevelService.CompletedLevels.ToString(CultureInfo.InvariantCulture), SkinService.UnlockValue(skin).ToString(CultureInfo.InvariantCulture));

    public override void UpdateUnlocked()
    {
        base.UpdateUnlocked();
        ShowLevelText();
    }

    // A change of ownership reaches the cell through the base's skin state, not through UpdateUnlocked.
    protected override void UpdateUnlockedDetails() => ShowLevelText();

    private void ShowLevelText() => _levelText?.SceneObject.SetActive(!IsOwned);
}
