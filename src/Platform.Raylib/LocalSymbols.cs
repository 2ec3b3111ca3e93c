using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Finds functions that a loaded shared library has in its symbol table but does not export, such as the
/// windowing functions the bundled graphics library links in statically. An exported function of the same
/// library anchors the load address: a hidden function lies at the anchor plus the distance between the two in
/// the file's symbol table. Linux and 64-bit little-endian ELF only; anything else finds nothing.
/// </summary>
internal static class LocalSymbols
{
    private const uint SymbolTableSection = 2;
    private const int SymbolSize = 24;

    /// <summary>The addresses of <paramref name="names"/> in the library that exports <paramref name="anchor"/>; null when any is not found.</summary>
    public static IReadOnlyDictionary<string, nint>? Find(nint library, string anchor, params string[] names)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !BitConverter.IsLittleEndian) return null;
        if (!NativeLibrary.TryGetExport(library, anchor, out var anchorAddress)) return null;
        if (MappedFile(anchorAddress) is not { } path) return null;
        byte[] image;
        try
        {
            image = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var values = SymbolValues(image, names.Append(anchor).ToHashSet());
        if (values is null || !values.TryGetValue(anchor, out var anchorValue) || names.Any(n => !values.ContainsKey(n))) return null;
        return names.ToDictionary(n => n, n => (nint)(anchorAddress - (nint)anchorValue + (nint)values[n]));
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from the kernel's map of it.</summary>
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path"
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6) continue;
                var range = fields[0].Split('-');
                if (range.Length != 2
                    || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                    || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)) continue;
                if ((ulong)address >= start && (ulong)address < end) return fields[5].Trim();
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    /// <summary>The values of the wanted names in the image's symbol table; null when the image is no ELF64 file or has no table.</summary>
    private static Dictionary<string, ulong>? SymbolValues(byte[] image, HashSet<string> wanted)
    {
        var span = image.AsSpan();
        if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1)
            return null;
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(span, sectionsAt + (ulong)(i * sectionSize), 64);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            var symbols = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var stringHeader = Slice(span, sectionsAt + link * sectionSize, 64);
            if (symbols.IsEmpty || stringHeader.IsEmpty) return null;
            var strings = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(stringHeader[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(stringHeader[0x20..]));
            var found = new Dictionary<string, ulong>();
            for (var at = 0; at + SymbolSize <= symbols.Length && found.Count < wanted.Count; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length) continue;
                var length = strings[nameAt..].IndexOf((byte)0);
                if (length <= 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(strings.Slice(nameAt, length));
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value != 0 && wanted.Contains(name)) found[name] = value;
            }
            return found;
        }
        return null;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> span, ulong start, ulong length) =>
        start > (ulong)span.Length || length > (ulong)span.Length - start ? default : span.Slice((int)start, (int)length);
}
