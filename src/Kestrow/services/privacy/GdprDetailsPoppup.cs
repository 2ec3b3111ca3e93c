/*
 * Fills the title with the product name once linked, and its back button closes the popup. The
 * linked entity is read at the click, not when the listener is added.
 */
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>What the consents are for; its title names the product.</summary>
public sealed class GdprDetailsPoppup : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiButton? BackButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Title is not null) Title.Text = GdprScreens.WithProductName(GdprTexts.DetailsTitle);
    }

    public void AddListeners() => BackButton?.AddClickListener(_ => GdprScreens.Close(_linkedEntity));

    public void RemoveListeners() => BackButton?.RemoveAllClickListeners();
}
