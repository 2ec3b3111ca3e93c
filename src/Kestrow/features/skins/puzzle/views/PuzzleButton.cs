/*
 * Opens the puzzle screen from a menu button and keeps that button hidden until the player is far
 * enough. Attach registers a listener entity for completed-level changes, and both it and each
 * change run CheckVisible, which decides from the config and the level count. OnDestroyed gives
 * the listener entity back.
 */
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>The main menu's way to the collection: shown while the feature is on, from the level before the first piece.</summary>
public sealed class PuzzleButton : SceneComponent, IAnyCompletedLevelsListener
{
    public UiButtonBase? _button;
    public UiAnimation[] _animations = [];

    private Contexts? _contexts;
    private GameEntity? _gameListener;
#pragma warning disable CS0169 // Held like the other menu buttons' notice groups; nothing here reads them.
    private IGroup<GameEntity>? _unseenSkinEntities;
    private IGroup<GameEntity>? _canPurchaseSkinEntities;
#pragma warning restore CS0169

    protected override void OnAdded()
    {
        _button ??= SceneObject.GetComponent<UiButtonBase>();
        _button?.AddClickListener(_ => OnClick());
        Attach(Contexts.sharedInstance);
    }

    public void Attach(Contexts contexts)
    {
        _contexts = contexts;
        // Reusing the entity and testing for the component let Attach run again without
        // registering the button twice.
        _gameListener ??= contexts.game.CreateListenerEntity(this);
        if (!_gameListener.hasAnyCompletedLevelsListener) _gameListener.AddAnyCompletedLevelsListener(this);
        CheckVisible();
    }

    public void OnClick()
    {
        if (_contexts is { } contexts) contexts.game.CreateGameScreen(PuzzleScreenView.TemplateName, true);
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value) => CheckVisible();

    public void CheckVisible()
    {
        if (_contexts is not { } contexts) return;
        var on = contexts.config.hasKestrowConfig && contexts.config.kestrow.PuzzleFeatureEnabled;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        // The config is read here only when `on` holds, which implies that it exists. With
        // PieceCollectStart 5, four completed levels give 4 + 1 >= 5, so the button shows while
        // level five is still to be played.
        SceneObject.SetActive(on && completed + 1 >= contexts.config.kestrow.PieceCollectStart);
    }

    protected override void OnDestroyed()
    {
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
    }
}
