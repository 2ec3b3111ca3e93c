using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>The partners that receive analytics data; closed by its close button.</summary>
public sealed class GdprAnalyticsPartnersPopup : ModalUiPopup;
