using Varnix;

namespace Vexmoor.Utils.Extensions;

public static class VarnixEntityExtensions
{
    /// <summary>The first component, in component-index order, that is a <typeparamref name="TComponent"/>.</summary>
    public static bool TryGetComponent<TEntity, TComponent>(this TEntity entity, out TComponent component) where TEntity : Entity
    {
        foreach (var candidate in entity.GetComponents())
        {
            if (candidate is not TComponent found) continue;
            component = found;
            return true;
        }
        component = default!;
        return false;
    }
}
