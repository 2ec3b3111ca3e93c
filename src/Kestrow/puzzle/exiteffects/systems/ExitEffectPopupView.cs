using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;

namespace Kestrow.Puzzle.ExitEffects.Systems;

/// <summary>
/// The exit-effect offer: opening it spends the offer; accepting unlocks and keeps the UFO for a video (a video not
/// earned leaves the popup open, one that fails closes it); declining goes back to the default exit.
/// </summary>
public sealed class ExitEffectPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ExitSkinPopup";

    public UiButton? AcceptButton;
    public UiButtonBase? DeclineButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        contexts.game.isExitActive = true;
    }

    public void AddListeners()
    {
        AcceptButton?.AddClickListener(Accept);
        DeclineButton?.AddClickListener(Decline);
    }

    public void RemoveListeners()
    {
        AcceptButton?.RemoveAllClickListeners();
        DeclineButton?.RemoveAllClickListeners();
    }

    private void Accept(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        if (UiAds.Service() is not { } ads)
        {
            Close();
            return;
        }
        button.IsInteractable = false;
        ads.ShowRewardedVideo(new AdCallParameters("exit_effect", "exit_effect"), earned =>
        {
            if (!button.IsDestroyed) button.IsInteractable = true;
            if (!earned) return;
            SkinService.GrantAndSelect(contexts.game, ExitSkins.Ufo, SkinService.Auto);
            Close();
        }, Close);
    }

    private void Decline(UiButtonBase button)
    {
        if (_contexts is { } contexts) SkinService.SelectSkin(contexts.game, ExitSkins.Type, ExitSkins.Default, SkinService.Auto);
        Close();
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true, isDestroyed: false } entity) entity.isDestroyed = true;
    }
}
