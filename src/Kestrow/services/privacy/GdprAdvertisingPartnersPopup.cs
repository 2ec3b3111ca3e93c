using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>The partners that receive advertising data; closed by its close button.</summary>
public sealed class GdprAdvertisingPartnersPopup : ModalUiPopup;
