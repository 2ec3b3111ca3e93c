/*
 * Pins down how the union, optional and either types behave at their edges: zeroed structs, null
 * contents, equality and failed reads. Each fact keeps its mutable state in locals, so the order
 * they run in does not matter. Text and exception assertions compare whole strings, so rewording a
 * message or moving a held type to another namespace breaks them.
 */
using Vexmoor.Utils.DiscriminatedUnions;
using Vexmoor.Utils.DiscriminatedUnions.Types;
using Vexmoor.Utils.Either;
using Vexmoor.Utils.Optionals;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Tests;

public class UnionAndOptionalTests
{
    [Fact]
    public void A_zero_initialised_union_holds_the_first_default_and_reading_the_other_alternative_fails()
    {
        // No constructor runs for default, so the all-zero state itself has to mean the first
        // alternative, holding 0.
        OneOf<int, string> union = default;
        Assert.True(union.HasFirst);
        Assert.True(union.TryGetFirst(out var first));
        Assert.Equal(0, first);
        Assert.False(union.TryGetSecond(out var second));
        Assert.Null(second);
        var error = Assert.Throws<InvalidOperationException>(() => union.UnsafeGetSecond());
        Assert.Equal("Tried to get second value from OneOf, but there was no value", error.Message);
        error = Assert.Throws<InvalidOperationException>(() => YesOrNo.Yes.UnsafeGetSecond());
        Assert.Equal("Tried to get second value from BaseOneOf, but there was no value", error.Message);
    }

    [Fact]
    public void Unions_are_equal_by_position_and_value_and_hash_by_value_alone()
    {
        // The cast picks the overload for the first alternative; the bare 5 below binds to the int
        // one, because an exact match beats boxing. Both hold 5, but in different positions.
        var inFirst = OneOf<IComparable, int>.Of((IComparable)5);
        var inSecond = OneOf<IComparable, int>.Of(5);
        Assert.True(inSecond.HasSecond);
        Assert.NotEqual(inFirst, inSecond);
        // Unequal unions may share a hash: the position is left out of it, so only Equals tells
        // these two apart.
        Assert.Equal(inFirst.GetHashCode(), inSecond.GetHashCode());
        Assert.False(OneOf<int, string>.Of(5).Equals(OneOf<int, long>.Of(5)));
        Assert.True(new YesOrNo(Yes.Instance) == YesOrNo.Yes);
        Assert.False(new YesOrNo(Yes.Instance).Equals(YesNoOrMaybe.Yes));
        Assert.NotSame(new YesOrNo(Yes.Instance), YesOrNo.Yes);
    }

    [Fact]
    public void The_text_form_names_the_held_type_and_the_three_way_switch_runs_only_the_held_action()
    {
        Assert.Equal("Vexmoor.Utils.Types.ErrorMessage: broken", OneOf<int, ErrorMessage>.Of(new ErrorMessage("broken")).ToString());
        Assert.Equal("System.String: ", OneOfExtensions.FormatValue<string?>(null));
        var ran = new List<int>();
        IOneOf<int, string, bool> union = OneOf<int, string, bool>.Of(true);
        // Holding the union through its interface lets Assert.Same check that Switch hands back
        // the very reference it was called on.
        Assert.Same(union, union.Switch(_ => ran.Add(1), _ => ran.Add(2), _ => ran.Add(3)));
        Assert.Equal([3], ran);
        Assert.False(OneOf<string?, int>.Of((string?)null).GetFirstOptional().HasValue);
    }

    [Fact]
    public void Markers_are_single_objects_and_error_messages_equal_by_their_text()
    {
        Assert.Same(Nothing.Instance, Nothing.Instance);
        Assert.Equal("Vexmoor.Utils.Types.Yes", Yes.Instance.ToString());
        // The type name appears twice because the union prints type, colon, value, and the
        // marker's own text is again its type name.
        Assert.Equal("Vexmoor.Utils.Types.Yes: Vexmoor.Utils.Types.Yes", YesOrNo.Yes.ToString());
        Assert.Null(new ErrorMessage(null).ToString());
        Assert.Equal(new ErrorMessage(null), new ErrorMessage(null));
        Assert.Equal(new ErrorMessage("a").GetHashCode(), new ErrorMessage("a").GetHashCode());
        Assert.NotEqual(new ErrorMessage("a"), new ErrorMessage("A"));
        Assert.True(YesNoOrMaybe.Maybe.HasThird);
        Assert.Equal("Tried to get first value from BaseOneOf, but there was no value",
            Assert.Throws<InvalidOperationException>(() => YesNoOrMaybe.Maybe.UnsafeGetFirst()).Message);
        Assert.NotEqual(YesOrNo.Yes, new YesOrNo(No.Instance));
    }

    [Fact]
    public void Optional_some_of_null_is_none_and_maps_and_defaults_call_functions_only_when_needed()
    {
        Assert.Equal(Optional<string>.None, Optional<string>.Some(null!));
        Assert.Equal("Empty", Optional<string>.Some(null!).ToString());
        // Zero counts as a value; emptiness comes from the optional's own state, not from
        // comparing with the type's default.
        Assert.True(Optional<int>.Some(0).HasValue);
        Assert.False(default(Optional<int>).HasValue);
        Assert.False(Optional<string>.None.TryGet(out var none));
        Assert.Null(none);
        var calls = 0;
        Assert.False(Optional<int>.Maybe(false, () => ++calls).HasValue);
        // The false case above left calls at 0, so this first run of the factory returns 1.
        Assert.Equal(1, Optional<int>.Maybe(true, () => ++calls).UnsafeGet());
        Assert.Equal(Optional<string>.None, Optional<int>.Some(1).Map(_ => (string)null!));
        Assert.Equal(Optional<string>.Some("x"), Optional<int>.Some(1).Map(_ => Optional<string>.Some("x")));
        // A filled optional skips the fallback: had it run, the value would be 9 and calls would
        // be 2.
        Assert.Equal(4, Optional<int>.Some(4).MapNone(() => { calls++; return 9; }).UnsafeGet());
        Assert.Equal(1, calls);
        var error = Assert.Throws<InvalidOperationException>(() => Optional<int>.None.UnsafeGet());
        Assert.Equal("Tried to get value from Optional, but there was no value", error.Message);
    }

    [Fact]
    public void Either_tells_alternatives_apart_by_emptiness()
    {
        // The cast chooses between two overloads that both accept null. A null first value then
        // reads as absent.
        var empty = Either<string, int[]>.Of((string)null!);
        Assert.False(empty.HasFirst());
        Assert.Equal("Tried to get first value from Either, but there was no value",
            Assert.Throws<InvalidOperationException>(() => empty.UnsafeGetFirst()).Message);
        Assert.True(Either<int, string>.Of("s").HasFirst());
    }
}
