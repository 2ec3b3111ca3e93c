namespace Varnix;

/// <summary>Marker of every component class: a plain object of public fields (none for a flag).</summary>
public interface IComponent
{
}
