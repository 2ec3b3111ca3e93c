/*
 * Wraps an ImmutableArray so that two arrays with equal elements in the same order are equal.
 * Reads go through Items, which turns an unset inner array into an empty one, so a defaulted
 * struct behaves like Empty.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace Varnix.Generator.Model;

/// <summary>
/// An immutable array compared by its elements, so that pipeline models built from it compare by
/// value and unchanged inputs stay cached between incremental passes.
/// </summary>
internal readonly struct EquatableArray<T> : IEquatable<EquatableArray<T>>, IReadOnlyList<T>
    where T : IEquatable<T>
{
    public static readonly EquatableArray<T> Empty = new EquatableArray<T>(ImmutableArray<T>.Empty);

    private readonly ImmutableArray<T> _items;

    public EquatableArray(ImmutableArray<T> items)
    {
        _items = items;
    }

    /// <summary>
    /// A default ImmutableArray throws when its length is read, and a defaulted record parameter
    /// holds exactly that; the swap makes it count as zero items.
    /// </summary>
    public ImmutableArray<T> Items => _items.IsDefault ? ImmutableArray<T>.Empty : _items;

    public int Count => Items.Length;

    public T this[int index] => Items[index];

    public bool Equals(EquatableArray<T> other)
    {
        var a = Items;
        var b = other.Items;
        if (a.Length != b.Length)
        {
            return false;
        }
        for (var i = 0; i < a.Length; i++)
        {
            if (!a[i].Equals(b[i]))
            {
                return false;
            }
        }
        return true;
    }

    public override bool Equals(object? obj) => obj is EquatableArray<T> other && Equals(other);

    public override int GetHashCode()
    {
        // Equal arrays give equal hashes because the same elements feed both in order; an empty or
        // default array gives 17, and overflow wraps.
        var hash = 17;
        foreach (var item in Items)
        {
            hash = unchecked(hash * 31 + item.GetHashCode());
        }
        return hash;
    }

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)Items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
