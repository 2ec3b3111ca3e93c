/*
 * Keeps the rescue level number in the caption current through two listener entities, one in the
 * game context for level starts and one in the app context for language changes. Both callbacks,
 * like activation, end in Show, which reads the state afresh and ignores the values passed in. The
 * entities are made when the component is added and destroyed with it.
 */
using System.Globalization;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue HUD's caption: "UnblockGameMenu.Level" with the rescue level being played (rescues completed + 1),
/// shown when the HUD opens and at every level start, and again in a newly chosen language.
/// </summary>
public sealed class CurrentUnblockLevelView : SceneComponent, IAnyCurrentLevelListener, IAnyLocalizationListener
{
    public UiLabel? levelText;

    private GameEntity? _listener;
    private AppEntity? _appListener;

    public void OnAnyCurrentLevel(GameEntity entity, int value) => Show();

    public void OnAnyLocalization(AppEntity entity, Localization value) => Show();

    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyCurrentLevelListener(this);
        _appListener = contexts.app.CreateListenerEntity(this);
        _appListener.AddAnyLocalizationListener(this);
    }

    protected override void OnActivated() => Show();

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _appListener?.DestroyListenerEntity(this);
        _appListener = null;
    }

    private void Show()
    {
        var contexts = Contexts.sharedInstance;
        // Before a level is set the caption keeps its text; the level listener fills it in later.
        if (levelText is null || !contexts.game.hasCurrentLevel) return;
        // With 2 rescues completed the caption reads 3; a restart leaves the count, and so the
        // number, unchanged.
        var level = (UnblockLevel.Completed(contexts.game) + 1).ToString(CultureInfo.InvariantCulture);
        levelText.Text = contexts.app.Texts().UnblockGameMenuLevel(level);
    }
}
