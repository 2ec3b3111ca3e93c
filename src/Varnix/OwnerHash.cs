
namespace Varnix;

/// <summary>
/// The hash under which one of the framework's own owners (context, group, collector, system,
/// index) is recorded, asked of the owner once instead of on every retain and release.
/// </summary>
internal struct OwnerHash
{
    private int _value;
    private bool _known;

    public int Of(object owner)
    {
        if (!_known)
        {
            _value = SafeAERC.HashOf(owner);
            _known = true;
        }
        return _value;
    }
}
