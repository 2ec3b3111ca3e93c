using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

/// <summary>
/// The progress-skin bar of the level-complete popup: shown only while a progress skin is still to be earned. The
/// game ships no progress skins yet, so the bar hides itself and the popup goes straight on to its coin reward;
/// the filling bar and the take-or-leave decision come with the skins.
/// </summary>
public sealed class SkinProgressDailyView : SceneComponent
{
    /// <summary>Groups faded in when the bar shows and out while the take-or-leave decision is up.</summary>
    public CanvasGroup[] HideOnCompleteGroup = [];

    public bool HasSkin { get; private set; }

    public void Setup(Contexts contexts)
    {
        HasSkin = AnyProgressSkinToEarn(contexts.game);
        SceneObject.SetActive(HasSkin);
    }

    /// <summary>Fades the bar's groups in, without filling it.</summary>
    public void Show()
    {
        foreach (var group in HideOnCompleteGroup) group.DOFade(1f, 0.5f);
    }

    /// <summary>Fills the bar after <paramref name="delay"/> seconds, then runs <paramref name="onComplete"/>.</summary>
    public void Show(float delay, Action onComplete)
    {
        Show();
        UiTweens.Manager.DelayedCall(delay, onComplete, ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>A progress skin that is neither unlocked nor already let go.</summary>
    public static bool AnyProgressSkinToEarn(GameContext game)
    {
        foreach (var skin in game.GetGroup(GameMatcher.SkinData).GetEntities())
        {
            if (skin.skinData.Value.UnlockType == SkinUnlockType.Progress && !skin.isSkinUnlocked && !skin.isSkinUnlockable) return true;
        }
        return false;
    }

    protected override void OnDestroyed() => this.KillTweens();
}
