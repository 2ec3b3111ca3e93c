/*
 * Link fades the image in, and the end of that fade flags the linked entity as destroyed;
 * OnDestroyed then fades it out and destroys the scene object. Both keep their tween in _fade, so
 * each kills the one before it.
 */
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>The fade between two event levels: in over 0.3 s, then its entity goes and it fades out and is destroyed.</summary>
public sealed class EventLevelsFadeView : EngineView
{
    public const string TemplateName = "EventLevelsFadeScreen";

    public CanvasGroup? Image;

    private Tween? _fade;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Image is null) return;
        Image.Alpha = 0;
        UiTweens.KillAndClear(ref _fade);
        _fade = Image.DOFade(1, 0.3f).OnComplete(() =>
        {
            // The entity may be gone or disabled by now, so only an enabled one is flagged.
            if (_linkedEntity is { isEnabled: true } own) own.isDestroyed = true;
        });
    }

    public override void OnDestroyed(GameEntity entity)
    {
        // The scene object outlives its entity by 0.35 s, delay plus fade, so the link is cut
        // first.
        if (SceneObject.GetEntityLink() is { entity: not null } link) link.Unlink();
        UiTweens.KillAndClear(ref _fade);
        if (Image is null)
        {
            SceneObject.Destroy();
            return;
        }
        _fade = Image.DOFade(0, 0.3f).SetDelay(0.05f).OnComplete(() => SceneObject.Destroy());
    }
}
