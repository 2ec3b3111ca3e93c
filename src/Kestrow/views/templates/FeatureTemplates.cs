using Platform.Scene;

namespace Kestrow.Views.Templates;

/// <summary>
/// The templates that features register from their own folders: a feature's <c>Register(TemplateRegistry)</c>
/// marked <c>[RegisteredIn(typeof(FeatureTemplates))]</c> joins the generated <c>RegisterAll</c>, which the UI's
/// registration calls after the templates of the view layer, so a new feature's popups need no edit of a central list.
/// </summary>
public static partial class FeatureTemplates
{
    /// <summary>Registers the features' templates that <paramref name="templates"/> does not have yet.</summary>
    public static void Register(TemplateRegistry templates) => RegisterAll(templates);
}
