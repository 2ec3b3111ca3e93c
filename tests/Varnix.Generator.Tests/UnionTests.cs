/*
 * Checks UnionGenerator by its text against a golden resource, by a compiled scenario that uses
 * the generated members, and by malformed declarations that must each give one VARNIX501 error and
 * no text. The scenario declares its own unions, so the golden source can change without affecting
 * it.
 */
using Varnix.Generator.Unions;

namespace Varnix.Generator.Tests;

/// <summary>[Union] declarations: the members written for each form, a union of more alternatives at work, and the misuses reported.</summary>
public class UnionTests
{
    private static readonly string Source = GeneratorHarness.Resource("unions.source.txt");

    [Fact]
    public void Generates_the_expected_unions_that_compile_cleanly()
    {
        var result = GeneratorHarness.Run(new UnionGenerator(), Source);

        GeneratorHarness.AssertGolden(result, "unions.expected.txt");
    }

    /// <summary>
    /// The struct and the abstract class have no bodies, so the Of, Has, TryGet and UnsafeGet
    /// members, the operators and the base constructors used here must all be generated. A null
    /// Version is stored on purpose: holding the fourth alternative must not be confused with
    /// holding a non-null value.
    /// </summary>
    private const string Scenario = """
        #nullable enable
        using System;
        using Varnix.CodeGeneration;

        [Union] public readonly partial struct Four<TA, TB, TC, TD> : IEquatable<Four<TA, TB, TC, TD>>;
        [Union] public abstract partial class Named<TA, TB, TC>;
        public sealed class Outcome : Named<int, string, double>
        {
            public Outcome(string text) : base(text) { }
            public Outcome(double share) : base(share) { }
        }

        public static class Scenario
        {
            public static string Run()
            {
                Four<int, string, double, Version?> zero = default;
                Four<int, string, double, Version?> third = Four<int, string, double, Version?>.Of(5.0);
                var fourth = Four<int, string, double, Version?>.Of((Version?)null);
                var thrown = "";
                try { third.UnsafeGetFourth(); } catch (InvalidOperationException e) { thrown = e.Message; }
                return zero.HasFirst + " " + third.HasThird + " " + fourth.HasFourth + " " + fourth.TryGetFourth(out var empty) + " " + (empty?.ToString() ?? "null")
                    + " " + (fourth == Four<int, string, double, Version?>.Of((Version?)null)) + " " + (zero == third)
                    + " | " + third + " | " + thrown
                    + " | " + (new Outcome("x") == new Outcome("x")) + " " + (new Outcome("x") == null) + " " + new Outcome("x").HasSecond;
            }
        }
        """;

    [Fact]
    public void A_union_of_four_holds_one_alternative_and_compares_by_it()
    {
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(new UnionGenerator(), Scenario));

        // The default struct counts as holding its first alternative, an int of 0. TryGetFourth
        // returns True although the value is null. Two separate Outcome objects with "x" are
        // equal, so the class form compares by content, and comparing with null gives False rather
        // than throwing.
        Assert.Equal("True True True True null True False | System.Double: 5 | Tried to get fourth value from Four, but there was no value | True False True", outcome);
    }

    /// <summary>
    /// Only the nested case carries the attribute itself; the test adds it to the others.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "public struct U<A, B> { }", "it is not partial" },
        { "public partial struct U<A> { }", "it has 1 type parameters" },
        { "public partial class U<A, B> { }", "must be abstract" },
        { "public partial class Outer { [Union] public partial struct U<A, B> { } }", "nested in 'Outer'" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_union_that_cannot_be_written_is_one_clear_error(string declaration, string message)
    {
        // Putting the attribute in front of the nested case would mark Outer instead of the union
        // inside it, so that row is passed on unchanged. A new row with another outer type needs
        // the same care.
        var marked = declaration.StartsWith("public partial class Outer", StringComparison.Ordinal) ? declaration : "[Union] " + declaration;
        var result = GeneratorHarness.Run(new UnionGenerator(), "global using Varnix.CodeGeneration;", marked);

        GeneratorHarness.AssertOneError(result, "VARNIX501", message);
        Assert.Empty(result.GeneratedText());
    }
}
