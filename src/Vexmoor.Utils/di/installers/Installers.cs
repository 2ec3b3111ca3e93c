using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Disposing.Disposables;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>An installer placed on a scene object (the root of a scene that a scene context loads).</summary>
public abstract class SceneComponentInstaller : SceneComponent, IInstaller
{
    public abstract void Install(IDiContainerBuilder containerBuilder);
}

/// <summary>An installer kept in a configuration asset.</summary>
public abstract class ConfigAssetInstaller : IInstaller
{
    public abstract void Install(IDiContainerBuilder b);
}

/// <summary>An installer that calls a callback.</summary>
public sealed class CallbackInstaller(Action<IDiContainerBuilder> callback) : IInstaller
{
    public void Install(IDiContainerBuilder containerBuilder) => callback(containerBuilder);
}

public sealed class NopInstaller : IInstaller
{
    public static readonly NopInstaller Instance = new();

    private NopInstaller()
    {
    }

    public void Install(IDiContainerBuilder containerBuilder) { }
}

/// <summary>Re-exports <typeparamref name="T"/> from another container, fetched at its first resolve.</summary>
public sealed class DiResolveInstallerInstaller<T>(IDiResolveContainer diResolveContainer) : IInstaller
{
    public void Install(IDiContainerBuilder containerBuilder) => containerBuilder.Bind<T>().FromFunction(() => diResolveContainer.Resolve<T>());
}

/// <summary>The life of one container made from installers, handing out its result object.</summary>
public interface IDiContext<TResult>
{
    IDisposable<TResult> Install(IInstaller[] extraInstallers);
}

/// <summary>Builds a container from its installers (and extra ones), resolves the result, and disposes the container with the handle.</summary>
public class DiContext<TResult> : IDiContext<TResult>
{
    private readonly IReadOnlyList<IInstaller> _installers;
    private readonly InstalledContainer _installed = new();

    public DiContext(IInstaller[] installers) => _installers = installers;

    public DiContext(Action<IDiContainerBuilder> installDelegate) => _installers = [new CallbackInstaller(installDelegate)];

    public DiContext(IReadOnlyList<IInstaller> installers) => _installers = installers;

    public virtual IDisposable<TResult> Install(IInstaller[] extraInstallers) => Install((IReadOnlyList<IInstaller>)extraInstallers);

    public IDisposable<TResult> Install(IReadOnlyList<IInstaller> extraInstallers)
    {
        var builder = new DiContainerBuilder();
        builder.Install(_installers);
        builder.Install(extraInstallers);
        var container = builder.Build();
        var result = _installed.Resolve<TResult>(container);
        return new CallbackDisposable<TResult>(result, _ => _installed.Dispose(container));
    }

    public IDiContainer GetContainerUnsafe() => _installed.Container;
}

/// <summary>The container a context has built and resolved its result from, until the result's handle disposes it.</summary>
internal sealed class InstalledContainer
{
    private IDiContainer? _container;

    public bool IsInstalled => _container is not null;

    public IDiContainer Container =>
        _container ?? throw new MemberAccessException("Tried to get container but it was not created or already disposed");

    /// <summary>The result of a newly built container, which is installed once the result resolves.</summary>
    public TResult Resolve<TResult>(IDiContainer container)
    {
        var result = container.Resolve<TResult>();
        _container = container;
        return result;
    }

    public void Dispose(IDiContainer container)
    {
        if (_container == container) _container = null;
        container.Dispose();
    }
}

public static class DiContainerBuilderExtensions
{
    public static IDisposable<TResult> BuildAsContext<TResult>(Action<IDiContainerBuilder> action)
    {
        var container = new DiContainerBuilder().Install(action).Build();
        return new CallbackDisposable<TResult>(container.Resolve<TResult>(), _ => container.Dispose());
    }

    public static IDiContainer BuildFromInstallers(IEnumerable<IInstaller> installers) => new DiContainerBuilder().Install(installers).Build();

    public static IDiContainer BuildFromInstance<TInterface>(TInterface value) => Instances(b => b.Bind<TInterface>().FromInstance(value));

    public static IDiContainer BuildFromInstance<T1, T2>(T1 value1, T2 value2) => Instances(b =>
    {
        b.Bind<T1>().FromInstance(value1);
        b.Bind<T2>().FromInstance(value2);
    });

    public static IDiContainer BuildFromInstance<T1, T2, T3>(T1 value1, T2 value2, T3 value3) => Instances(b =>
    {
        b.Bind<T1>().FromInstance(value1);
        b.Bind<T2>().FromInstance(value2);
        b.Bind<T3>().FromInstance(value3);
    });

    public static IDiContainer BuildFromInstance<T1, T2, T3, T4>(T1 value1, T2 value2, T3 value3, T4 value4) => Instances(b =>
    {
        b.Bind<T1>().FromInstance(value1);
        b.Bind<T2>().FromInstance(value2);
        b.Bind<T3>().FromInstance(value3);
        b.Bind<T4>().FromInstance(value4);
    });

    public static IDiContainer BuildFromInstance<T1, T2, T3, T4, T5>(T1 value1, T2 value2, T3 value3, T4 value4, T5 value5) => Instances(b =>
    {
        b.Bind<T1>().FromInstance(value1);
        b.Bind<T2>().FromInstance(value2);
        b.Bind<T3>().FromInstance(value3);
        b.Bind<T4>().FromInstance(value4);
        b.Bind<T5>().FromInstance(value5);
    });

    /// <summary>
    /// When an earlier installer bound <typeparamref name="T"/>, its object is moved under <paramref name="pivot"/> once
    /// built (local placement kept); otherwise an instance of the default template is made under the pivot and its
    /// <typeparamref name="T"/> installed now. The engine copies objects through templates, so the default is one.
    /// </summary>
    public static void InstallDefaultOrReparent<T>(this IDiContainerBuilder builder, SceneTemplate defaultTemplate, Transform pivot)
        where T : SceneComponent, IInstaller
    {
        if (builder.TryGetBinding<T>(out _))
        {
            builder.WhenBuild(container => container.Resolve<T>().Transform.SetParent(pivot, worldPositionStays: false));
            return;
        }
        var copy = defaultTemplate.Instantiate(pivot).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template {defaultTemplate.Key} has no {typeof(T).Name} to install.");
        builder.Install([copy]);
    }

    private static IDiContainer Instances(Action<IDiContainerBuilder> bind)
    {
        var builder = new DiContainerBuilder();
        bind(builder);
        return builder.Build();
    }
}
