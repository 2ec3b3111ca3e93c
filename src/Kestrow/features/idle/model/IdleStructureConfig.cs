namespace Kestrow.Features.Idle.Model;

/// <summary>Configuration of one level of an idle structure: the idle experience that reaching it gives.</summary>
public class IdleStructureConfig
{
    public int Experience;
}
