namespace Varnix;

/// <summary>
/// Where one system belongs and where it sits now. Owned by the folder whose Add or Insert made it;
/// compared by identity.
/// </summary>
internal sealed class InsertInstructions
{
    public readonly ISystem System;
    public Systems? CurrentFeature;
    public readonly Systems OriginFeature;
    public readonly List<Type> After = new();
    public readonly List<Type> Before = new();
    public readonly Type TargetFeature;
    public readonly Type Type;

    public InsertInstructions(ISystem system, Systems originFeature, Type targetFeature, Type? after, Type? before)
    {
        System = system;
        OriginFeature = originFeature;
        TargetFeature = targetFeature;
        Type = system.GetType();
        if (after != null)
        {
            After.Add(after);
        }
        if (before != null)
        {
            Before.Add(before);
        }
    }
}
