namespace Kestrow.Views.Ui;

/// <summary>
/// A popup's own view whose back button does more than close the popup: the back button and the back key both run
/// <see cref="GoBack"/>, which closes the popup as part of its work.
/// </summary>
public interface IModalGoBack
{
    void GoBack();
}
