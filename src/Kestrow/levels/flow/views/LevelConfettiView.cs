using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// Cheers every completed level: half a second (real time) after <c>LevelComplete</c> it plays the game's win
/// sound and throws 30 pieces of confetti from each of its emitters.
/// </summary>
public sealed class LevelConfettiView : SceneComponent, IAnyLevelCompleteListener
{
    public const float Delay = 0.5f;
    public const int PiecesPerEmitter = 30;

    private GameEntity? _listener;
    private Platform.Tweens.Sequence? _delayed;

    public UiConfetti[] Confettis = [];

    public void OnAnyLevelComplete(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _delayed);
        _delayed = UiTweens.Manager.DelayedCall(Delay, Cheer);
    }

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyLevelCompleteListener(this);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _delayed);
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    private void Cheer()
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.config.hasKestrowConfig) UiSound.PlayApp(contexts.config.kestrow.WinSound);
        foreach (var confetti in Confettis) confetti.Emit(PiecesPerEmitter);
    }
}
