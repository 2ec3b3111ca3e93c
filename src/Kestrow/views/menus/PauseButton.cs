using Kestrow.Levels.Service.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Views.Menus;

/// <summary>
/// The game screen's pause button: it pauses the level and opens the pause popup (the challenge one on challenge
/// levels), or the older main menu when the menu-bar interface is off.
/// </summary>
public sealed class PauseButton : SceneComponent
{
    public const string PausePopup = "PausePopup";
    public const string ChallengePausePopup = "ChallengePausePopup";

    private UiButtonBase? _button;

    /// <summary>The button it listens to while its object is active.</summary>
    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, OnClick, IsActive);
    }

    protected override void OnActivated() => _button?.AddClickListener(OnClick);

    protected override void OnDeactivated() => _button?.RemoveClickListener(OnClick);

    private void OnClick(UiButtonBase button)
    {
        var contexts = Contexts.sharedInstance;
        contexts.gameState.isPause = true;
        if (contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled)
        {
            var challenge = contexts.game.hasLevelType && contexts.game.levelType.Value == "Challenge";
            contexts.game.CreateGamePopup(challenge ? ChallengePausePopup : PausePopup, false);
        }
        else
        {
            var name = contexts.app.activeGameEntity is not null ? LevelService.GameName + " MainMenu" : "MainMenu";
            contexts.game.CreateGameScreen(name, true);
        }
    }
}
