namespace Varnix;

/// <summary>Marker of every system; a system runs in the passes whose interfaces it implements.</summary>
public interface ISystem
{
}

public interface IInitializeSystem : ISystem
{
    void Initialize();
}

public interface IExecuteSystem : ISystem
{
    void Execute();
}

public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

public interface ITearDownSystem : ISystem
{
    void TearDown();
}

/// <summary>An execute system that runs over what its collectors gathered.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    void Clear();
}
