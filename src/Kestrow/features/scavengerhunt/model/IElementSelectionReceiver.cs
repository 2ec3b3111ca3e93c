using ScavengerHunt.Views;

namespace ScavengerHunt.Model;

/// <summary>Hears a group entry of the hunt screen becoming selected or deselected (the entry tells every parent up its chain).</summary>
public interface IElementSelectionReceiver
{
    void OnElementSelected(CollectableGroupProgressView entry);

    void OnElementDeselected(CollectableGroupProgressView entry);
}
