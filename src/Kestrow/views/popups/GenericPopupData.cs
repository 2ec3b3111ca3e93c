namespace Kestrow.Views.Popups;

/// <summary>Texts and button action of a generic one-button popup.</summary>
public record struct GenericPopupData(string Title, string Description, string ButtonText, Action ButtonAction);
