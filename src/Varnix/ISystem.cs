namespace Varnix;

/// <summary>Marker of every system; a system runs in the passes whose interfaces it implements.</summary>
public interface ISystem
{
}
