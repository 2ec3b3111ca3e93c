/*
 * Merges two identifiers into one by XOR over their 16 bytes. Argument order does not matter, and
 * combining an identifier with itself gives Guid.Empty.
 */
using Vexmoor.Utils.Attributes;

namespace Vexmoor.Utils.Extensions;

public static class GuidExtensions
{
    /// <summary>The byte-wise exclusive-or of two identifiers.</summary>
    [Experimental]
    public static Guid Combine(this Guid guid1, Guid guid2)
    {
        Span<byte> a = stackalloc byte[16];
        Span<byte> b = stackalloc byte[16];
        guid1.TryWriteBytes(a);
        guid2.TryWriteBytes(b);
        for (var i = 0; i < 16; i++) a[i] ^= b[i];
        return new Guid(a);
    }
}
