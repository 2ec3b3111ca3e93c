
namespace Varnix;

/// <summary>Owner counter of an entity: an entity stays alive while any owner retains it.</summary>
public interface IAERC
{
    int retainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
