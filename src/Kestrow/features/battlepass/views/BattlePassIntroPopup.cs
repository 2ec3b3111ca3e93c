/*
 * Linking stores the pass that BattlePassBridge reads from the popup's entity, and a later press
 * on continue acts on that stored pass.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>Explains the pass; its continue button opens the main screen (unless one is open) and closes the popup.</summary>
public sealed class BattlePassIntroPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? ContinueButton;

    /// <summary>
    /// Null when the entity carries no pass; continue then only closes the popup.
    /// </summary>
    private BattlePassEntity? _battlePassEntity;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battlePassEntity = BattlePassBridge.Read(entity, nameof(BattlePassIntroPopup));
    }

    public void AddListeners() => ContinueButton?.AddClickListener(OnContinueButtonClicked);

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void OnContinueButtonClicked(UiButtonBase button)
    {
        // Opened from the main screen's info button, the popup just closes back to it. With no
        // modal service the comparison is null against true, so the screen is still requested.
        if (_battlePassEntity is { } pass && ModalService.Instance?.HasModal<BattlePassMainScreenView>() != true) BattlePassService.ShowMainScreen(pass);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
