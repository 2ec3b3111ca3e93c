/*
 * Shortcuts for building a container in one call, from a callback, from installers or from
 * ready-made objects, plus an installing helper that supplies a default scene component. The build
 * methods each start from a new DiContainerBuilder, so nothing is shared between their containers.
 * InstallDefaultOrReparent instead works on the caller's builder and leaves building to the
 * caller.
 */
using Platform.Scene;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Disposing.Disposables;

namespace Vexmoor.Utils.Di.Installers;

public static class DiContainerBuilderExtensions
{
    /// <summary>
    /// The caller gets only the result and never sees the container, so disposing the returned
    /// handle is what disposes the container.
    /// </summary>
    public static IDisposable<TResult> BuildAsContext<TResult>(Action<IDiContainerBuilder> action)
    {
        var container = new DiContainerBuilder().Install(action).Build();
        return new CallbackDisposable<TResult>(container.Resolve<TResult>(), _ => container.Dispose());
    }

    public static IDiContainer BuildFromInstallers(IInstaller[] installers) => new DiContainerBuilder().Install(installers).Build();

    public static IDiContainer BuildFromInstallers(IReadOnlyList<IInstaller> installers) => new DiContainerBuilder().Install(installers).Build();

    /// <summary>
    /// The object is registered under the type argument, not its runtime type: a value passed as an
    /// interface is resolved by that interface and not by its class.
    /// </summary>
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
        // Only bindings made so far count, so this must run after the installers that may provide
        // T.
        if (builder.TryGetBinding<T>(out _))
        {
            // The move waits for the build because the bound object may not exist yet; Resolve
            // makes it if needed. With worldPositionStays false the local position is kept, so an
            // object at local (1, 0, 0) ends up one unit from the pivot along the pivot's x axis.
            builder.WhenBuild(container => container.Resolve<T>().Transform.SetParent(pivot, worldPositionStays: false));
            return;
        }
        // The template may lack the component, and then there is no installer to run, so this
        // throws instead of leaving the defaults out silently.
        var copy = defaultTemplate.Instantiate(pivot).GetComponent<T>()
            ?? throw new InvalidOperationException($"The template {defaultTemplate.Key} has no {typeof(T).Name} to install.");
        // Runs the copy's Install on this same builder, so its bindings belong to the container
        // being prepared.
        builder.Install([copy]);
    }

    /// <summary>
    /// Runs the binding callback to its end before Build, so the container holds the given
    /// instances from the start.
    /// </summary>
    private static IDiContainer Instances(Action<IDiContainerBuilder> bind)
    {
        var builder = new DiContainerBuilder();
        bind(builder);
        return builder.Build();
    }
}
