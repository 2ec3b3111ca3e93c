/*
 * Feeds RegistrationGenerator small programs whose methods carry RegisteredIn, and checks the
 * RegisterAll method it adds to the partial registry class. The two ordering tests compile the
 * result with the same Scenario, where each registered method adds one word to a list, so the
 * joined words are the call order itself. The malformed cases use three fixed registries and
 * expect one VARNIX601 error with no generated text.
 */
using Varnix.Generator.Registrations;

namespace Varnix.Generator.Tests;

/// <summary>[RegisteredIn] methods: the registry calls each one by its order, then in the order of their full names, and misuses are reported.</summary>
public class RegistrationTests
{
    /// <summary>
    /// The classes stand in the order Zoo, Ark, Deck, so calls made in source order would give
    /// "zoo,ark,deck" and fail. The methods also vary in what a registry must cope with:
    /// ArkTemplates and its method are internal, and Deck registers a method called Add from a
    /// class named like its own namespace.
    /// </summary>
    private const string Registrations = """
        using Varnix.CodeGeneration;

        namespace Game.Views { public static partial class FeatureTemplates { } }
        namespace Game.Features.Zoo { public static class ZooTemplates { [RegisteredIn(typeof(Game.Views.FeatureTemplates))] public static void Register(System.Collections.Generic.List<string> names) => names.Add("zoo"); } }
        namespace Game.Features.Ark { internal static class ArkTemplates { [RegisteredIn(typeof(Game.Views.FeatureTemplates))] internal static void Register(System.Collections.Generic.List<string> names) => names.Add("ark"); } }
        namespace Game.Features.Ark.Deck { public class Deck { [RegisteredIn(typeof(Game.Views.FeatureTemplates))] public static void Add(System.Collections.Generic.List<string> names) => names.Add("deck"); } }
        """;

    /// <summary>
    /// RegisterAll is declared nowhere in these sources: it has to come from the generator, with
    /// the List&lt;string&gt; parameter that the registered methods take. Any source paired with
    /// this scenario must therefore declare Game.Views.FeatureTemplates and register methods of
    /// that parameter type.
    /// </summary>
    private const string Scenario = """
        public static class Scenario
        {
            public static string Run()
            {
                var names = new System.Collections.Generic.List<string>();
                Game.Views.FeatureTemplates.RegisterAll(names);
                return string.Join(",", names);
            }
        }
        """;

    [Fact]
    public void The_registry_calls_every_registered_method_in_the_order_of_their_full_names()
    {
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(new RegistrationGenerator(), Registrations, Scenario));

        // Names are compared in full, not by class alone: Game.Features.Ark.ArkTemplates comes
        // before Game.Features.Ark.Deck.Deck, and both before Game.Features.Zoo.
        Assert.Equal("ark,deck,zoo", outcome);
    }

    [Fact]
    public void An_order_places_a_method_before_lower_names_and_a_tie_falls_back_to_the_full_names()
    {
        // The namespaces A to D run against the orders 20, -5, 20 and none, so sorting by name
        // alone would give a-late first.
        const string ordered = """
            using Varnix.CodeGeneration;

            namespace Game.Views { public static partial class FeatureTemplates { } }
            namespace Game.A { public static class Late { [RegisteredIn(typeof(Game.Views.FeatureTemplates), Order = 20)] public static void Register(System.Collections.Generic.List<string> names) => names.Add("a-late"); } }
            namespace Game.B { public static class Early { [RegisteredIn(typeof(Game.Views.FeatureTemplates), Order = -5)] public static void Register(System.Collections.Generic.List<string> names) => names.Add("b-early"); } }
            namespace Game.C { public static class Tie { [RegisteredIn(typeof(Game.Views.FeatureTemplates), Order = 20)] public static void Register(System.Collections.Generic.List<string> names) => names.Add("c-tie"); } }
            namespace Game.D { public static class Plain { [RegisteredIn(typeof(Game.Views.FeatureTemplates))] public static void Register(System.Collections.Generic.List<string> names) => names.Add("d-plain"); } }
            """;

        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(new RegistrationGenerator(), ordered, Scenario));

        // The order -5 puts b-early first although Game.A sorts lower. The method without an Order
        // lands between -5 and 20, as an order of 0 would. The two at 20 are then settled by name,
        // Game.A before Game.C.
        Assert.Equal("b-early,d-plain,a-late,c-tie", outcome);
    }

    /// <summary>
    /// The first five rows break the method or its reach, the next two name an unfit registry, and
    /// the last has two methods that are valid alone but disagree on the parameter type. That pair
    /// must give one error, not one for each method, and its message names the other method and the
    /// type it takes.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "public static class R { [RegisteredIn(typeof(P))] public void M(int x) { } }", "it is not static" },
        { "public static class R { [RegisteredIn(typeof(P))] public static void M(int x, int y) { } }", "exactly one parameter" },
        { "public static class R { [RegisteredIn(typeof(P))] public static int M(int x) => x; }", "must return nothing" },
        { "public static class R { [RegisteredIn(typeof(P))] private static void M(int x) { } }", "'M' is private or protected" },
        { "internal static class R { private static class Inner { [RegisteredIn(typeof(P))] public static void M(int x) { } } }", "'Inner' is private or protected" },
        { "public static class R { [RegisteredIn(typeof(Q))] public static void M(int x) { } }", "'Q' is not partial" },
        { "public static class R { [RegisteredIn(typeof(C))] public static void M(int x) { } }", "no top-level, non-generic static class" },
        { "public static class R { [RegisteredIn(typeof(P))] public static void A(int x) { } [RegisteredIn(typeof(P))] public static void B(string x) { } }", "'global::R.A', registered in 'P' too, takes 'int'" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_registration_that_cannot_be_called_is_one_clear_error(string declaration, string message)
    {
        // P is a usable registry, Q is static but not partial, and C is partial but not static. A
        // row picks one by its typeof, so P must stay valid or the rows about methods would fail
        // for another reason.
        const string registries = "global using Varnix.CodeGeneration; public static partial class P { } public static class Q { } public partial class C { }";

        var result = GeneratorHarness.Run(new RegistrationGenerator(), registries, declaration);

        GeneratorHarness.AssertOneError(result, "VARNIX601", message);
        // The generator must not write a RegisterAll for a registry whose only registrations were
        // refused or clash.
        Assert.Empty(result.GeneratedText());
    }
}
