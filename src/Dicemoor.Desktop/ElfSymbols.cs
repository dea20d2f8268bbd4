/*
 * Looks up symbols by name in a library file on disk, without loading it. Find checks the ELF
 * header, walks the section headers to the first symbol table and reads it with its linked string
 * table; Look then matches the names. A file of the wrong kind or a missing name gives null, while
 * a section reaching outside the file throws IOException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Dicemoor.Desktop;

/// <summary>Values (addresses from the library's start) of named symbols in a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The section type of the full symbol table, which stripping removes; the dynamic symbol table
    /// has another type and is not searched.
    /// </summary>
    private const int SymbolTable = 2;

    /// <summary>One value per name, in order; null when the file is no such ELF, has no symbol table or lacks a name.</summary>
    public static ulong[]? Find(string path, params string[] names)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[64];
        if (file.Read(header) != 64 || header[0] != 0x7F || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F'
            || header[4] != 2 || header[5] != 1) return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        // The fields read below lie within the first 64 bytes of each section header, so a smaller
        // entry size cannot be used.
        if (sectionSize < 64 || sectionCount == 0) return null;
        var sections = Read(file, sectionsAt, sectionSize * sectionCount);
        for (int i = 0; i < sectionCount; i++)
        {
            var s = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTable) continue;
            // A symbol table's link field is the index of the section holding its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[40..]);
            if (link >= sectionCount) return null;
            var strings = sections.AsSpan(link * sectionSize, sectionSize);
            var symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(s[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(s[32..]));
            var text = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]));
            return Look(symbols, text, names);
        }
        return null;
    }

    private static ulong[]? Look(byte[] symbols, byte[] text, string[] names)
    {
        var wanted = names.Select(n => Encoding.ASCII.GetBytes(n)).ToArray();
        var found = new ulong[names.Length];
        int left = names.Length;
        // Entries are 24 bytes and a partial one at the end is ignored; the walk stops once each
        // wanted name has a value.
        for (int at = 0; at + 24 <= symbols.Length && left > 0; at += 24)
        {
            var sym = symbols.AsSpan(at, 24);
            int name = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            // Zero marks an unfilled slot in found, so a symbol of value 0 must not be stored.
            if (name <= 0 || name >= text.Length || value == 0) continue;
            int end = Array.IndexOf(text, (byte)0, name);
            if (end < 0) continue;
            var symbolName = text.AsSpan(name, end - name);
            // No break after a match: a name requested twice fills both slots. The first symbol of
            // a name wins.
            for (int w = 0; w < wanted.Length; w++)
                if (found[w] == 0 && symbolName.SequenceEqual(wanted[w])) { found[w] = value; left--; }
        }
        return left == 0 ? found : null;
    }

    private static byte[] Read(FileStream file, long at, int count)
    {
        // Checked before allocating, so a corrupt size cannot ask for more memory than the file
        // has bytes.
        if (at < 0 || count < 0 || at + count > file.Length) throw new IOException("ELF section outside the file");
        var bytes = new byte[count];
        file.Position = at;
        file.ReadExactly(bytes);
        return bytes;
    }
}
