/*
 * Tests, searches and reshapes sequences without keeping any state between calls. Methods that
 * answer with a flag, an element or a filled list read the source during the call. Those built on
 * yield or LINQ operators read it only when enumerated, and again on each new enumeration. The
 * counting tests share one capped counter, so they stop reading once the answer is settled.
 * Methods that need a count or a second pass first go through the read-only conversions, which
 * copy only when the source lacks the wanted interface.
 */
namespace Vexmoor.Utils.Extensions;

/// <summary>Tests, lookups, read-only views and lazy transformations over sequences.</summary>
public static partial class EnumerableExtensions
{
    public static bool Contains<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        foreach (var element in sequence)
            if (predicate(element)) return true;
        return false;
    }

    public static bool HasMoreThanOrEqual<T>(this IEnumerable<T> sequence, int count) => sequence.HasMoreThanOrEqual(count, static _ => true);

    /// <summary>
    /// Stops reading at the match numbered count, so even an endless sequence gets an answer once
    /// it has enough matches.
    /// </summary>
    public static bool HasMoreThanOrEqual<T>(this IEnumerable<T> sequence, int count, Func<T, bool> predicate)
    {
        CheckCount(count);
        // Zero is met by any sequence, so nothing is read. Otherwise the counter is capped at
        // count, which makes equality mean "at least".
        return count == 0 || CountUpTo(sequence, count, predicate) == count;
    }

    public static bool HasLessThanOrEqual<T>(this IEnumerable<T> sequence, int count) => sequence.HasLessThanOrEqual(count, static _ => true);

    public static bool HasLessThanOrEqual<T>(this IEnumerable<T> sequence, int count, Func<T, bool> predicate)
    {
        CheckCount(count);
        // One match beyond count is enough to disprove the claim: for count 2 the limit is 3, and
        // a third match gives 3 <= 2, false. The int.MaxValue case is answered first because count
        // + 1 would overflow.
        return count == int.MaxValue || CountUpTo(sequence, count + 1, predicate) <= count;
    }

    public static bool TryGetFirst<T>(this IEnumerable<T> sequence, out T element) => sequence.TryGetFirst(static _ => true, out element);

    /// <summary>
    /// On failure the element is the type's default, so callers must go by the returned flag; with
    /// value types the default can look like a real element.
    /// </summary>
    public static bool TryGetFirst<T>(this IEnumerable<T> sequence, Func<T, bool> predicate, out T element)
    {
        foreach (var candidate in sequence)
        {
            if (!predicate(candidate)) continue;
            element = candidate;
            return true;
        }
        element = default!;
        return false;
    }

    public static bool TryGetMax<T>(this IEnumerable<T> sequence, out T value)
    {
        // Taken once as a collection, because the source is needed both for its count and for the
        // maximum. The count check comes first since Max throws on an empty sequence of
        // non-nullable values.
        var collection = sequence.ToReadOnlyCollection();
        value = collection.Count == 0 ? default! : collection.Max()!;
        return collection.Count != 0;
    }

    public static bool TryGetMin<T>(this IEnumerable<T> sequence, out T value)
    {
        var collection = sequence.ToReadOnlyCollection();
        value = collection.Count == 0 ? default! : collection.Min()!;
        return collection.Count != 0;
    }

    /// <summary>
    /// An empty sequence of int gives 0, the same as a real maximum of 0; TryGetMax tells the two
    /// apart.
    /// </summary>
    public static T MaxOrDefault<T>(this IEnumerable<T> sequence) => sequence.TryGetMax(out var value) ? value : default!;

    public static T MinOrDefault<T>(this IEnumerable<T> sequence) => sequence.TryGetMin(out var value) ? value : default!;

    /// <summary>The smallest element by <paramref name="comparer"/>; among equal ones the last wins.</summary>
    public static T MinObjectOrDefault<T>(this IEnumerable<T> sequence, IComparer<T> comparer) =>
        sequence.MinObjectOrDefault(static e => e, comparer);

    /// <summary>The element with the smallest key; among equal keys the last wins.</summary>
    public static T MinObjectOrDefault<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> toCompareFunc, IComparer<TKey> comparer)
    {
        using var enumerator = sequence.GetEnumerator();
        if (!enumerator.MoveNext()) return default!;
        var choice = enumerator.Current;
        var choiceKey = toCompareFunc(choice);
        while (enumerator.MoveNext())
        {
            var key = toCompareFunc(enumerator.Current);
            // Only a strictly smaller held key survives; an equal one is replaced, so keys 2, 1, 1
            // select the third element. Each key is computed once and kept beside its element.
            if (comparer.Compare(choiceKey, key) < 0) continue;
            choice = enumerator.Current;
            choiceKey = key;
        }
        return choice;
    }

    /// <summary>
    /// A source that already has the interface is returned as the same object, so later changes to
    /// it show through; anything else becomes an array snapshot.
    /// </summary>
    public static IReadOnlyCollection<T> ToReadOnlyCollection<T>(this IEnumerable<T> sequence) =>
        sequence as IReadOnlyCollection<T> ?? sequence.ToArray();

    /// <summary>
    /// Same sharing rule, but for indexed access: a HashSet passes the collection conversion as it
    /// is, yet is copied to an array here.
    /// </summary>
    public static IReadOnlyList<T> ToReadOnlyList<T>(this IEnumerable<T> sequence) =>
        sequence as IReadOnlyList<T> ?? sequence.ToArray();

    public static IEnumerable<T> WhereNotNull<T>(this IEnumerable<T?> sequence) where T : class =>
        sequence.Where(static e => e is not null)!;

    public static IEnumerable<T> Flatten<T>(this IEnumerable<IEnumerable<T>> sequence) => sequence.SelectMany(DelegateExtensions.Self);

    /// <summary>
    /// Copies stay adjacent: a, b with count 2 gives a, a, b, b. A count of 0 gives nothing, and a
    /// negative one throws only once an element is enumerated.
    /// </summary>
    public static IEnumerable<T> RepeatElements<T>(this IEnumerable<T> sequence, int count) =>
        sequence.SelectMany(e => Enumerable.Repeat(e, count));

    public static IEnumerable<TResult> SelectValid<TSource, TResult>(this IEnumerable<TSource> sequence,
        TrySelectDelegate<TSource, TResult> trySelectDelegate)
    {
        foreach (var element in sequence)
            if (trySelectDelegate(element, out var result)) yield return result;
    }

    /// <summary>All results when every element succeeds; stops at the first failure with no list.</summary>
    public static bool TrySelectAll<TSource, TResult>(this IEnumerable<TSource> sequence,
        TrySelectDelegate<TSource, TResult> trySelectDelegate, out List<TResult>? results)
    {
        // Filled locally and handed out only after the last success, so the caller gets a complete
        // list or null, never a partial one. An empty sequence succeeds with an empty list.
        var list = new List<TResult>();
        foreach (var element in sequence)
        {
            if (!trySelectDelegate(element, out var result))
            {
                results = null;
                return false;
            }
            list.Add(result);
        }
        results = list;
        return true;
    }

    /// <summary>
    /// A null inner sequence counts as empty, so its source yields no pair.
    /// </summary>
    public static IEnumerable<(TSource source, TResult enumerated)> SelectManyWithSource<TSource, TResult>(
        this IEnumerable<TSource> sequence, Func<TSource, IEnumerable<TResult>?> func)
    {
        foreach (var source in sequence)
        {
            var inner = func(source);
            if (inner is null) continue;
            foreach (var enumerated in inner) yield return (source, enumerated);
        }
    }

    /// <summary>
    /// Pairs of elements at equal positions while the shorter sequence lasts. Called as a plain static method: as an
    /// extension it would make every <c>first.Zip(second)</c> ambiguous with the platform's own.
    /// </summary>
    public static IEnumerable<(TFirst, TSecond)> Zip<TFirst, TSecond>(IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        Enumerable.Zip(first, second);

    /// <summary>
    /// Gives the pairing an extension form under a name that does not clash with the platform's
    /// Zip.
    /// </summary>
    public static IEnumerable<(TFirst, TSecond)> ZipPairs<TFirst, TSecond>(this IEnumerable<TFirst> firstEnumerable,
        IEnumerable<TSecond> secondEnumerable) => Zip(firstEnumerable, secondEnumerable);

    /// <summary>Each element paired with itself (the sequence is read once).</summary>
    public static IEnumerable<(T, T)> Zip<T>(this IEnumerable<T> sequence)
    {
        // This copy is made when the method is called, not when the result is enumerated, so later
        // changes to the source do not appear in the pairs.
        var list = sequence.ToList();
        return Enumerable.Zip(list, list);
    }

    public static IEnumerable<(T, int)> ZipIndex<T>(this IEnumerable<T> sequence) => sequence.Select(DelegateExtensions.ParamsToTuple);

    public static IEnumerable<(T value, bool isFirst)> ZipIsFirst<T>(this IEnumerable<T> sequence)
    {
        var first = true;
        foreach (var value in sequence)
        {
            yield return (value, first);
            first = false;
        }
    }

    public static IEnumerable<(T value, bool isLast)> ZipIsLast<T>(this IEnumerable<T> sequence)
    {
        using var enumerator = sequence.GetEnumerator();
        if (!enumerator.MoveNext()) yield break;
        // An element is held back until the next read shows whether another follows; a, b gives
        // (a, false), (b, true). Output therefore runs one element behind the source.
        var pending = enumerator.Current;
        while (enumerator.MoveNext())
        {
            yield return (pending, false);
            pending = enumerator.Current;
        }
        yield return (pending, true);
    }

    /// <summary>The multiset difference: what the new sequence adds to and removes from the old one.</summary>
    public static void GetDifference<T>(this IEnumerable<T> oldEnumerable, IEnumerable<T> newEnumerable,
        out List<T> addedElements, out List<T> removedElements)
    {
        addedElements = [];
        removedElements = [];
        oldEnumerable.GetDifferenceRef(newEnumerable, addedElements, removedElements);
    }

    /// <summary>
    /// Appends to the caller's lists, which should start empty: entries already in removedElements
    /// would also be cancelled by equal new elements.
    /// </summary>
    public static void GetDifferenceRef<T>(this IEnumerable<T> oldEnumerable, IEnumerable<T> newEnumerable,
        List<T> addedElements, List<T> removedElements)
    {
        var older = oldEnumerable.ToReadOnlyCollection();
        var newer = newEnumerable.ToReadOnlyCollection();
        // Every old element starts as removed, and each new one cancels a single equal entry or
        // counts as added. Old 1, 1, 2 and new 1, 3 leave removed 1, 2 and added 3. Each Remove is
        // a linear search, so large inputs cost about the product of their sizes.
        removedElements.AddRange(older);
        foreach (var element in newer)
            if (!removedElements.Remove(element)) addedElements.Add(element);
    }

    /// <summary>
    /// From 2 to 5 yields 2, 3, 4; a start at or past the end yields nothing.
    /// </summary>
    public static IEnumerable<int> RangeStartEnd(int fromIncluding, int toExcluding)
    {
        for (var i = fromIncluding; i < toExcluding; i++) yield return i;
    }

    private static void CheckCount(int count)
    {
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count), "The count must be non-negative.");
    }

    private static int CountUpTo<T>(IEnumerable<T> sequence, int limit, Func<T, bool> predicate)
    {
        var taken = 0;
        // Needed before the loop: the incremented counter would never equal 0, so the whole
        // sequence would be counted.
        if (limit == 0) return 0;
        foreach (var element in sequence)
            if (predicate(element) && ++taken == limit) break;
        return taken;
    }
}
