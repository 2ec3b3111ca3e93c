using System.Globalization;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A skin unlocked by completed levels: it counts them while locked.</summary>
public class SkinSelectionLevelUnlockView : SkinSelectionBase, IAnyCurrentLevelListener
{
    public UiLabel? LevelText;
    private GameEntity? _levelListener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _levelListener = contexts.game.CreateListenerEntity(this);
        _levelListener.AddAnyCurrentLevelListener(this);
        UpdateLevel();
    }

    public override void Unlink()
    {
        _levelListener?.DestroyListenerEntity(this);
        _levelListener = null;
        base.Unlink();
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateLevel();

    public void UpdateLevel()
    {
        if (LevelText is null || _contexts is not { } contexts || _entity is not { } entity) return;
        LevelText.Text = contexts.app.Texts().SkinSelectorSkinButtonLevelLock(
            LevelService.CompletedLevels.ToString(CultureInfo.InvariantCulture), SkinService.UnlockValue(entity).ToString(CultureInfo.InvariantCulture));
    }

    protected override void UpdateUnlockedDetails() => LevelText?.SceneObject.SetActive(!IsOwned);
}
