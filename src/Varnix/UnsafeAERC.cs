
namespace Varnix;

/// <summary>Bare owner counter without any checks.</summary>
public sealed class UnsafeAERC : IAERC
{
    private int _retainCount;

    public int retainCount => _retainCount;

    public void Retain(object owner) => _retainCount += 1;

    public void Release(object owner) => _retainCount -= 1;
}
