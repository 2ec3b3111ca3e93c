
namespace Kestrow.Services.Privacy;

public static class ShowGdprPopupLoader
{
    /// <summary>The consent flow for a GDPR player who has not confirmed the age yet; completes when it is answered.</summary>
    public static Task Start(Contexts contexts, bool isUserAffectedByGdpr, GdprStatus gdprAge) =>
        gdprAge != GdprStatus.OptIn && isUserAffectedByGdpr
            ? GdprPopupLoader.Open(contexts, GdprScreens.Catalog(contexts).GdprPopupRef)
            : Task.CompletedTask;
}
