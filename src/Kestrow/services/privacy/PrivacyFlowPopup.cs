using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>A popup of the privacy flows: when linked it takes the completion handle start-up gave its entity, or none.</summary>
public abstract class PrivacyFlowPopup : ModalUiPopup
{
    protected TaskCompletionSource<bool>? Tcs { get; private set; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Tcs = GdprScreens.Handle(entity);
    }
}
