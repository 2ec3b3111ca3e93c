/*
 * Pins down the rules of the dependency injection container and of the static service locator that
 * bindings can be published to. A test typically declares bindings on a DiContainerBuilder, calls
 * Build, resolves types and disposes the container. Lists filled by callbacks record the order of
 * creation, initialisation and disposal, which is part of the contract, as are the exact exception
 * messages. The locator is shared by the whole process, so tests that publish to it clear it
 * first.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Locator;

namespace Vexmoor.Utils.Tests;

[Collection(ProcessWideState.Name)]
public class ContainerTests
{
    public interface IService;

    public sealed class Service : IService;

    public sealed class A;

    public sealed class B;

    /// <summary>
    /// Has no instance that could be created, so FromNew must refuse it.
    /// </summary>
    public abstract class Abstract;

    [Fact]
    public void A_lazy_binding_is_made_once_on_first_resolve_and_a_non_lazy_one_at_build_after_the_init_callbacks()
    {
        var builder = new DiContainerBuilder();
        var order = new List<string>();
        var made = 0;
        // The factory and the init callback write to the same list, which shows that WhenInit runs
        // after the object is made and not at Build.
        builder.Bind<A>().FromFunction(() => { made++; order.Add("A"); return new A(); }).WhenInit(() => order.Add("A init"));
        builder.Bind<B>().FromFunction(() => { order.Add("B"); return new B(); }).NonLazy();
        builder.WhenInit(() => order.Add("container init"));
        var container = builder.Build();
        // A is missing here because nothing has resolved it yet; B is present because NonLazy
        // makes it during Build.
        Assert.Equal(["container init", "B"], order);
        Assert.Same(container.Resolve<A>(), container.Resolve<A>());
        Assert.Equal(1, made);
        Assert.Equal(["container init", "B", "A", "A init"], order);
    }

    [Fact]
    public void A_cycle_names_the_type_found_on_the_stack_and_an_unbound_type_cannot_be_resolved()
    {
        var builder = new DiContainerBuilder();
        // Resolving A runs this factory, which asks for B, whose factory asks for A again while A
        // is still on the resolve stack. The error names A, the type met twice.
        builder.Bind<A>().FromFunction(c => { c.Resolve<B>(); return new A(); });
        builder.Bind<B>().FromFunction(c => { c.Resolve<A>(); return new B(); });
        var container = builder.Build();
        Assert.Equal("Circular dependency found resolving A", Assert.Throws<InvalidOperationException>(() => container.Resolve<A>()).Message);
        // For an unbound type TryResolve answers false with null, where Resolve throws.
        Assert.False(container.TryResolve<Service>(out var none));
        Assert.Null(none);
        Assert.Equal("Object of type Service could not be resolved", Assert.Throws<InvalidOperationException>(() => container.Resolve<Service>()).Message);
    }

    [Fact]
    public void A_failed_binding_is_left_on_the_stack_so_later_resolves_fail_as_a_cycle_until_disposal()
    {
        var builder = new DiContainerBuilder();
        var made = 0;
        builder.Bind<A>().FromFunction(() => { made++; throw new FormatException("bad settings"); });
        builder.Bind<B>().FromFunction(() => null!);
        var container = builder.Build();
        Assert.Equal("bad settings", Assert.Throws<FormatException>(() => container.Resolve<A>()).Message);
        // The first failure leaves A on the resolve stack, so the second attempt reports a cycle
        // and does not run the factory again. That is why made is still 1 at the end.
        Assert.Equal("Circular dependency found resolving A", Assert.Throws<InvalidOperationException>(() => container.Resolve<A>()).Message);
        Assert.Equal("Object of type B Binding returned a null object", Assert.Throws<NullReferenceException>(() => container.Resolve<B>()).Message);
        // TryResolve returns false only for a missing binding; an error while resolving a bound
        // type still reaches the caller.
        Assert.Equal("Circular dependency found resolving B", Assert.Throws<InvalidOperationException>(() => container.TryResolve<B>(out _)).Message);
        container.Dispose();
        // The stack is empty again; the binding stays bound without a value and is not made twice.
        Assert.Equal("Object of type A Binding returned a null object", Assert.Throws<NullReferenceException>(() => container.Resolve<A>()).Message);
        Assert.Equal(1, made);
    }

    [Fact]
    public void Declarations_are_checked_when_made()
    {
        var builder = new DiContainerBuilder();
        // Bind alone reserves nothing: the next line binds Service without a clash, and only the
        // third declaration, after a completed FromNew, is refused as a duplicate.
        builder.Bind<Service>();
        builder.Bind<Service>().FromNew();
        Assert.Equal("Container builder already has a binding of type Service registered",
            Assert.Throws<InvalidOperationException>(() => builder.Bind<Service>().FromNew()).Message);
        Assert.Equal("Object of type Abstract cannot be instantiated on runtime because either: it's abstract, or does not have an empty constructor",
            Assert.Throws<InvalidOperationException>(() => builder.Bind<Abstract>().FromNew()).Message);
        Assert.StartsWith("From instance for type ", Assert.Throws<InvalidOperationException>(() => builder.Bind<A>().FromInstance(null!)).Message);
        // FromContainer forwards IService to the existing Service binding, so both types give the
        // same object and not two instances.
        builder.Bind<IService, Service>().FromContainer();
        var container = builder.Build();
        Assert.Same(container.Resolve<Service>(), container.Resolve<IService>());

        var settings = new A();
        builder.AddSettings(settings);
        Assert.Same(settings, builder.GetSettings<A>());
        // Settings are kept by type, so a second object of type A is refused even though it is a
        // different instance.
        Assert.StartsWith("Settings of type ", Assert.Throws<InvalidOperationException>(() => builder.AddSettings(new A())).Message);
    }

    [Fact]
    public void A_child_falls_back_to_its_parent_and_is_disposed_after_the_parent_bindings()
    {
        var builder = new DiContainerBuilder();
        var disposed = new List<string>();
        builder.Bind<A>().FromNew().WhenDispose(() => disposed.Add("parent A")).NonLazy();
        var child = builder.Child();
        var childB = new B();
        child.Bind<B>().FromInstance(childB).WhenDispose(() => disposed.Add("child B")).NonLazy();
        // A child cannot serve even its own bindings until Build has run on the parent builder.
        Assert.StartsWith("Tried to resolve B before parent container was built",
            Assert.Throws<InvalidOperationException>(() => child.Resolve<B>()).Message);
        var container = builder.Build();
        Assert.Same(childB, child.Resolve<B>());
        Assert.Same(container.Resolve<A>(), child.Resolve<A>());
        // Lookup goes from child to parent only; the parent does not see what its child binds.
        Assert.False(container.TryResolve<B>(out _));
        container.Dispose();
        Assert.Equal(["parent A", "child B"], disposed);
    }

    [Fact]
    public void A_child_is_built_first_a_builder_builds_again_over_the_same_bindings_and_late_actions_are_ignored()
    {
        var order = new List<string>();
        var builder = new DiContainerBuilder();
        builder.WhenInit(() => order.Add("parent init"));
        builder.Bind<A>().FromFunction(() => { order.Add("parent A"); return new A(); }).NonLazy();
        // The child has no Build call of its own: building the parent builds it first, ahead of
        // the parent's init callbacks and non-lazy bindings.
        builder.Child().Bind<B>().FromFunction(() => { order.Add("child B"); return new B(); }).NonLazy();
        var first = builder.Build();
        Assert.Equal(["child B", "parent init", "parent A"], order);

        Assert.True(builder.TryGetBinding<A>(out var bound));
        var late = false;
        bound.WhenInit(() => late = true);
        // The second container shares the binding objects of the first. A already has its value,
        // so the same instance comes back and the callback added after the first build does not
        // run.
        var second = builder.Build();
        Assert.Same(first.Resolve<A>(), second.Resolve<A>());
        Assert.False(late);

        var other = new DiContainerBuilder();
        other.Bind<A>().FromNew();
        // Installing a built container brings its bindings into the new builder, where A is
        // already taken.
        Assert.Equal("Container builder already has a binding of type A registered",
            Assert.Throws<InvalidOperationException>(() => other.Install(new[] { first })).Message);
        Assert.Equal("There was a null Container while trying to Bind", Assert.Throws<InvalidOperationException>(() => other.Bind(new IDiContainer[] { null! })).Message);
        Assert.Equal("There was a null Installer while trying to Bind",
            Assert.Throws<InvalidOperationException>(() => other.Install(new Di.Installers.IInstaller[] { null! })).Message);
    }

    [Fact]
    public void A_linked_binding_is_in_the_locator_while_its_container_lives()
    {
        ServiceLocator.Clear();
        var builder = new DiContainerBuilder();
        builder.Bind<IService, Service>().FromNew().LinkToServiceLocator();
        var container = builder.Build();
        // Build alone publishes the object; no Resolve call is needed before the locator has it.
        Assert.True(ServiceLocator.Has<IService>());
        Assert.Equal($"Type {typeof(IService).FullName} already added at ServiceLocator",
            Assert.Throws<InvalidOperationException>(() => ServiceLocator.Register<IService>(new Service())).Message);
        // The locator looks up by the registered type. The object was published as IService, so
        // asking for its concrete type Service fails.
        Assert.Throws<InvalidOperationException>(() => ServiceLocator.Get<Service>());
        container.Dispose();
        Assert.False(ServiceLocator.Has<IService>());
        Assert.False(ServiceLocator.TryGet<IService>(out _));
        Assert.Equal($"Type {typeof(IService).FullName} not found at ServiceLocator",
            Assert.Throws<InvalidOperationException>(() => ServiceLocator.Unregister<IService>()).Message);
    }

    [Fact]
    public void A_try_linked_binding_leaves_an_object_published_by_another_container_in_place()
    {
        ServiceLocator.Clear();
        // Builds a separate container for one given object, so that two containers compete for the
        // same locator entry.
        IDiContainer Linked(Service service)
        {
            var builder = new DiContainerBuilder();
            builder.Bind<IService>().FromInstance(service).TryLinkToServiceLocator();
            return builder.Build();
        }
        Service first = new(), second = new();
        var a = Linked(first);
        // The entry is already taken by the first object, so this link does nothing, and disposing
        // b must not remove an entry that b did not publish.
        var b = Linked(second);
        Assert.Same(first, ServiceLocator.Get<IService>());
        b.Dispose();
        Assert.Same(first, ServiceLocator.Get<IService>());
        a.Dispose();
        Assert.False(ServiceLocator.Has<IService>());
    }

    [Fact]
    public void A_binding_from_the_locator_looks_up_at_declaration_and_a_fallback_object_is_not_published()
    {
        ServiceLocator.Clear();
        var builder = new DiContainerBuilder();
        // The exception comes from the declaration itself, before any Build, so the locator must
        // be filled before FromServiceLocator is called.
        Assert.Equal($"Type {typeof(IService).FullName} could not be found at ServiceLocator",
            Assert.Throws<InvalidOperationException>(() => builder.Bind<IService>().FromServiceLocator()).Message);
        var fallback = new Service();
        builder = new DiContainerBuilder();
        builder.Bind<IService>().FromServiceLocatorOrFunction(() => fallback);
        Assert.Same(fallback, builder.Build().Resolve<IService>());
        Assert.False(ServiceLocator.Has<IService>());

        var called = false;
        // The callback form of TryGet skips the callback when the type is missing.
        ServiceLocator.TryGet<IService>(_ => called = true);
        Assert.False(called);
        // A null registered for a value type reads back as its default, here 0, and still counts
        // as found.
        ServiceLocator.Register(typeof(int), null);
        Assert.Equal(0, ServiceLocator.Get<int>());
        Assert.True(ServiceLocator.TryGet<int>(out var none) && none == 0);
        // Removes the int entry so that it does not leak into later tests.
        ServiceLocator.Clear();
    }
}

/// <summary>Tests that touch the library's process-wide registries run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    /// <summary>
    /// xUnit matches a class to its collection by this string, so ContainerTests uses the constant
    /// in its attribute.
    /// </summary>
    public const string Name = "Process-wide state";
}
