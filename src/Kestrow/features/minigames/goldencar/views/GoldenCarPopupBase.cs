using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// What the golden car's and the mystery car's popups share: the level's limits wait for the next move while one
/// shows, the still picture of the car's size, the open flag while shown, and the settlement when it hides.
/// </summary>
public abstract class GoldenCarPopupBase : ModalUiPopup, IModalDelegate, IAnyGoldenCarSizeEventListener
{
    /// <summary>The turning car's picture, shown while the remote switch is on.</summary>
    public SceneObject? _goldenCarRenderTexture;

    public List<SceneObject> _goldenCarTextures = new();

    private Sequence? _showTween;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var game = contexts.game;
        game.isBossFirstMove = false;
        game.isChallengeFirstMove = false;
        game.isFirstCarMovedInTimeTrial = false;
        ShowCorrectTexture();
    }

    /// <summary>The turning car while the remote switch is on, else the still picture of the car's size.</summary>
    public void ShowCorrectTexture()
    {
        if (_contexts is { } contexts) GoldenCarPictures.Show(contexts, _goldenCarRenderTexture, _goldenCarTextures);
    }

    public void OnAnyGoldenCarSizeEvent(GameEntity entity, int value) => ShowCorrectTexture();

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        UiTweens.KillAndClear(ref _showTween);
        _showTween = UiTweens.Sequence().SetTarget(this);
        PlayEntrance(_showTween);
        if (_contexts is { } contexts) contexts.game.isGoldenCarPopupOpen = true;
    }

    /// <summary>The popup's entrance, in the show sequence.</summary>
    protected virtual void PlayEntrance(Sequence sequence)
    {
    }

    public virtual void AddListeners() => _linkedEntity?.AddAnyGoldenCarSizeEventListener(this);

    public virtual void RemoveListeners()
    {
        if (_linkedEntity is { hasAnyGoldenCarSizeEventListener: true } entity) entity.RemoveAnyGoldenCarSizeEventListener(this);
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_contexts is not { } contexts) return;
        contexts.game.isGoldenCarRewardCollected = true;
        contexts.game.isGoldenCarPopupOpen = false;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        UiTweens.KillAndClear(ref _showTween);
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _showTween);
        base.Cleanup(isPooled);
    }

    /// <summary>Closes the popup once.</summary>
    protected void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
