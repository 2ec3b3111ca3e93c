/*
 * Takes a snapshot of a sequence as an EquatableArray, so later changes to a source list do not
 * reach it.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace Varnix.Generator.Model;

internal static class EquatableArray
{
    public static EquatableArray<T> ToEquatableArray<T>(this IEnumerable<T> items)
        where T : IEquatable<T> => new EquatableArray<T>(items.ToImmutableArray());
}
