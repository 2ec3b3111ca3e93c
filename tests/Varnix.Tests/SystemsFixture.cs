namespace Varnix.Tests;

/// <summary>Writes its class name to a shared log when executed; one class per letter.</summary>
public abstract class Step : IExecuteSystem
{
    private readonly List<string> _log;

    protected Step(List<string> log)
    {
        _log = log;
    }

    public virtual void Execute() => _log.Add(GetType().Name);
}

public sealed class A(List<string> log) : Step(log);

public sealed class B(List<string> log) : Step(log);

public sealed class C(List<string> log) : Step(log);

public sealed class X(List<string> log) : Step(log);

public sealed class Y(List<string> log) : Step(log);

public sealed class Root : Feature;

public sealed class Consent : Feature;

public sealed class Barrier : Feature;

public sealed class Game : Feature;

/// <summary>A plug-in feature that reaches into the consent folder, between its A and C.</summary>
public sealed class Level : Feature
{
    public Level(List<string> log)
    {
        Insert(new X(log), typeof(Consent), typeof(A), typeof(C));
        Add(new B(log));
    }
}
