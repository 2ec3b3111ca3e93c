using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Levels.Flow.Views;

/// <summary>The level label: "GameMenu.Level" with the level shown to the player (completed levels + 1), in the current language.</summary>
public sealed class CurrentLevelView : SceneComponent, IAnyCompletedLevelsListener, IAnyLocalizationListener
{
    private GameEntity? _listener;
    private AppEntity? _appListener;
    private UiLabel? _label;

    /// <summary>
    /// The label; wiring it while the view is active shows the level at once. Templates add the view before they
    /// wire the label, so the activation's own update found no label and the first opening read "Level 1".
    /// </summary>
    public UiLabel? _levelText
    {
        get => _label;
        set
        {
            _label = value;
            if (IsActive) ShowCurrent();
        }
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value) => Show(value);

    public void OnAnyLocalization(AppEntity entity, Localization value) => ShowCurrent();

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyCompletedLevelsListener(this);
        _appListener = Contexts.sharedInstance.app.CreateListenerEntity(this);
        _appListener.AddAnyLocalizationListener(this);
    }

    protected override void OnActivated() => ShowCurrent();

    private void ShowCurrent()
    {
        var game = Contexts.sharedInstance.game;
        Show(game.CompletedLevelsOrDefault(0));
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _appListener?.DestroyListenerEntity(this);
        _appListener = null;
    }

    private void Show(int completed)
    {
        if (_label is null) return;
        var level = (completed + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _label.Text = Contexts.sharedInstance.app.Texts().GameMenuLevel(level);
    }
}
