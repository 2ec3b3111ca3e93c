/*
 * Builds entity conditions through a chain that starts at the static AllOf or AnyOf and may go on
 * to the instance AnyOf and NoneOf. The static methods create a matcher, while the instance
 * methods change that same matcher and drop its cached union, hash and text. Index input passes
 * through per-thread scratch collections that sort it and remove duplicates. Overloads taking
 * matchers first reduce each one to its single index, then join the same path. Finish the chain
 * before using a matcher as a hash key, since later steps change its hash.
 */
using System.Text;

namespace Varnix;

/// <summary>
/// Names the component indices an entity must have all of, at least one of, and none of. Stored
/// index arrays are distinct and ascending, so equal matchers compare and hash equal however they
/// were built; the union, hash and text form are computed once and cached.
/// </summary>
public class Matcher<TEntity> : IAllOfMatcher<TEntity> where TEntity : Entity
{
    // Scratch collections shared by every matcher of the entity type. Per thread, so that matchers
    // built on two threads at once (parallel test runs) cannot corrupt each other's indices.
    [ThreadStatic] private static List<int>? _indexBuffer;
    /// <summary>
    /// Created on first use in each thread, because an initializer on a thread-static field runs on
    /// one thread only. It has to be empty between operations.
    /// </summary>
    [ThreadStatic] private static HashSet<int>? _indexSetBuffer;

    private string[]? _componentNames;
    private int[]? _indices;
    private int[]? _allOfIndices;
    private int[]? _anyOfIndices;
    private int[]? _noneOfIndices;
    private int _hash;
    private bool _isHashCached;
    private string? _toStringCache;
    private StringBuilder? _toStringBuilder;

    /// <summary>
    /// Private, so instances come only from the static AllOf and AnyOf, and one of those two parts
    /// is set from the start.
    /// </summary>
    private Matcher()
    {
    }

    /// <summary>Names written in the text form in place of index numbers.</summary>
    public string[]? componentNames
    {
        get => _componentNames;
        set
        {
            // Only the text depends on the names. Equality and hash ignore them, so equal matchers
            // may print differently.
            _componentNames = value;
            _toStringCache = null;
        }
    }

    public int[]? allOfIndices => _allOfIndices;
    public int[]? anyOfIndices => _anyOfIndices;
    public int[]? noneOfIndices => _noneOfIndices;

    /// <summary>
    /// The union covers the none-of indices too: AllOf(2, 1).NoneOf(5) gives 1, 2, 5. The cached
    /// array itself is returned, so callers must not modify it.
    /// </summary>
    public int[] indices => _indices ??= MergeIndices();

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices)
    {
        // AllOf(3, 1, 3) stores 1, 3. A null array is stored as an empty one, which differs from a
        // part left unset.
        return new Matcher<TEntity> { _allOfIndices = DistinctSorted(indices) };
    }

    /// <summary>
    /// The cast holds because the index overload creates a Matcher; it is needed to set the
    /// component names.
    /// </summary>
    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) => NamedAfter((Matcher<TEntity>)AllOf(SingleIndices(matchers)), matchers);

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices)
    {
        return new Matcher<TEntity> { _anyOfIndices = DistinctSorted(indices) };
    }

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) => NamedAfter((Matcher<TEntity>)AnyOf(SingleIndices(matchers)), matchers);

    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices)
    {
        // Replaces an any-of part set earlier rather than adding to it.
        _anyOfIndices = DistinctSorted(indices);
        Changed();
        return this;
    }

    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers)
    {
        // Takes only the indices from the given matchers; this matcher's component names stay as
        // they were.
        return ((IAllOfMatcher<TEntity>)this).AnyOf(SingleIndices(matchers));
    }

    public INoneOfMatcher<TEntity> NoneOf(params int[] indices)
    {
        _noneOfIndices = DistinctSorted(indices);
        Changed();
        return this;
    }

    public INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers)
    {
        return NoneOf(SingleIndices(matchers));
    }

    /// <summary>
    /// Must follow every change of an index array, or the union, hash and text would still describe
    /// the old condition.
    /// </summary>
    private void Changed()
    {
        _indices = null;
        _isHashCached = false;
        _toStringCache = null;
    }

    public bool Matches(TEntity entity)
    {
        // An unset part imposes no condition, and the first part that fails ends the test. With
        // AllOf(1).NoneOf(2), an entity holding both 1 and 2 passes the first test and fails the
        // last.
        return (_allOfIndices == null || entity.HasComponents(_allOfIndices))
               && (_anyOfIndices == null || entity.HasAnyComponent(_anyOfIndices))
               && (_noneOfIndices == null || !entity.HasAnyComponent(_noneOfIndices));
    }

    private int[] MergeIndices()
    {
        AddToSet(_allOfIndices);
        AddToSet(_anyOfIndices);
        AddToSet(_noneOfIndices);
        return TakeSortedFromSet();
    }

    private static int[] DistinctSorted(int[] indices)
    {
        AddToSet(indices);
        return TakeSortedFromSet();
    }

    /// <summary>
    /// Adds to whatever the set already holds, which is how MergeIndices joins three parts. Each
    /// use must end in TakeSortedFromSet.
    /// </summary>
    private static void AddToSet(int[]? indices)
    {
        if (indices != null)
        {
            (_indexSetBuffer ??= new HashSet<int>()).UnionWith(indices);
        }
    }

    private static int[] TakeSortedFromSet()
    {
        var set = _indexSetBuffer ??= new HashSet<int>();
        var list = _indexBuffer ??= new List<int>();
        list.AddRange(set);
        list.Sort();
        var result = list.ToArray();
        // Both collections are emptied after the copy is made; otherwise these indices would leak
        // into the next matcher built on this thread.
        list.Clear();
        set.Clear();
        return result;
    }

    private static int[] SingleIndices(IMatcher<TEntity>[] matchers)
    {
        // A local array is used because reading a matcher's indices may itself fill and empty the
        // shared set.
        var indices = new int[matchers.Length];
        for (var i = 0; i < matchers.Length; i++)
        {
            var matcherIndices = matchers[i].indices;
            // The count is of distinct indices over all parts, so AllOf(4, 4) is accepted while
            // AllOf(4, 5) throws with 2.
            if (matcherIndices.Length != 1)
            {
                throw new MatcherException(matcherIndices.Length);
            }
            indices[i] = matcherIndices[0];
        }
        return indices;
    }

    /// <summary>A matcher made of <paramref name="matchers"/>' indices, given the component names the first named one has.</summary>
    private static Matcher<TEntity> NamedAfter(Matcher<TEntity> matcher, IMatcher<TEntity>[] matchers)
    {
        matcher.componentNames = FirstComponentNames(matchers);
        return matcher;
    }

    private static string[]? FirstComponentNames(IMatcher<TEntity>[] matchers)
    {
        foreach (var matcher in matchers)
        {
            if (matcher is Matcher<TEntity> { componentNames: { } names })
            {
                return names;
            }
        }
        // Without names, the text form falls back to index numbers.
        return null;
    }

    public override bool Equals(object? obj)
    {
        // Comparing the cached hashes first rejects most unequal matchers without walking their
        // arrays.
        if (obj == null || obj.GetType() != GetType() || obj.GetHashCode() != GetHashCode())
        {
            return false;
        }
        var other = (Matcher<TEntity>)obj;
        return SameIndices(_allOfIndices, other._allOfIndices)
               && SameIndices(_anyOfIndices, other._anyOfIndices)
               && SameIndices(_noneOfIndices, other._noneOfIndices);
    }

    private static bool SameIndices(int[]? a, int[]? b)
    {
        if (a == null || b == null)
        {
            // True only when both are null: an unset part does not equal an empty one.
            return a == b;
        }
        return a.AsSpan().SequenceEqual(b);
    }

    public override int GetHashCode()
    {
        if (!_isHashCached)
        {
            var hash = GetType().GetHashCode();
            hash = ApplyHash(hash, _allOfIndices, 3, 53);
            hash = ApplyHash(hash, _anyOfIndices, 307, 367);
            hash = ApplyHash(hash, _noneOfIndices, 647, 683);
            _hash = hash;
            _isHashCached = true;
        }
        return _hash;
    }

    /// <summary>
    /// XOR makes the result independent of index order, and the separate factors per part let the
    /// same indices hash differently as all-of and any-of. For AllOf(1, 2) the type hash is XORed
    /// with 3, 6 and 2 * 53 = 106, together 111.
    /// </summary>
    private static int ApplyHash(int hash, int[]? indices, int indexFactor, int lengthFactor)
    {
        if (indices == null)
        {
            return hash;
        }
        unchecked
        {
            foreach (var index in indices)
            {
                hash ^= index * indexFactor;
            }
            return hash ^ (indices.Length * lengthFactor);
        }
    }

    /// <summary>"AllOf(a, b).AnyOf(c).NoneOf(d)", indices written as component names when known.</summary>
    public override string ToString()
    {
        if (_toStringCache == null)
        {
            _toStringBuilder ??= new StringBuilder();
            // The builder is kept between calls, so the previous text has to be cut off first.
            _toStringBuilder.Length = 0;
            if (_allOfIndices != null)
            {
                AppendPart(_toStringBuilder, "AllOf", _allOfIndices);
            }
            if (_anyOfIndices != null)
            {
                // An any-of part can open the text, so it gets a dot only after an all-of part.
                if (_allOfIndices != null)
                {
                    _toStringBuilder.Append('.');
                }
                AppendPart(_toStringBuilder, "AnyOf", _anyOfIndices);
            }
            if (_noneOfIndices != null)
            {
                // The dot is fixed here because a none-of part cannot exist without an all-of or
                // any-of part before it.
                AppendPart(_toStringBuilder, ".NoneOf", _noneOfIndices);
            }
            _toStringCache = _toStringBuilder.ToString();
        }
        return _toStringCache;
    }

    private void AppendPart(StringBuilder builder, string prefix, int[] indexArray)
    {
        builder.Append(prefix).Append('(');
        for (var i = 0; i < indexArray.Length; i++)
        {
            if (i > 0)
            {
                builder.Append(", ");
            }
            if (_componentNames != null)
            {
                // Names are looked up by component index, so the array must reach the highest
                // index written, or this throws.
                builder.Append(_componentNames[indexArray[i]]);
            }
            else
            {
                builder.Append(indexArray[i]);
            }
        }
        builder.Append(')');
    }
}
