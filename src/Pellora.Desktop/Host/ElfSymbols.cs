/*
 * Looks up functions by name in a library file on disk and returns each address as an offset, to
 * which WindowEdges adds the library's load base. Find checks the file header and walks the
 * section table; for each symbol table it hands Read that section and its linked string table, and
 * Read adds matches to one shared dictionary. A file that fails the header checks gives an empty
 * dictionary, while an error reading it reaches the caller, so callers must test for each name.
 */
using System.Buffers.Binary;
using System.Text;
using ElfSection = (int Type, int Link, long Offset, long Size, long EntrySize);

namespace Pellora.Desktop.Host;

/// <summary>
/// Reads the symbol tables of a 64-bit little-endian ELF shared library, the full table as well as
/// the exported one, so a function the library builds in but does not export can still be found.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int DynamicSymbolTable = 11;
    private const int FunctionType = 2;

    /// <returns>The functions among <paramref name="names"/> that the file defines, by name, with their addresses relative to the library's base.</returns>
    public static Dictionary<string, ulong> Find(string path, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var file = File.ReadAllBytes(path);
        var span = file.AsSpan();
        if (span.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || span[4] != 2 || span[5] != 1)
        {
            return found;
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        // Section reads 64 bytes per header, so smaller ones are refused. For example, 30 headers
        // of 64 bytes at offset 10000 need a file of at least 11920 bytes.
        if (sectionSize < 64 || sectionsAt + (long)sectionSize * sectionCount > span.Length)
        {
            return found;
        }

        for (var s = 0; s < sectionCount; s++)
        {
            var section = Section(span, sectionsAt + (long)s * sectionSize);
            // The minimum entry size also keeps Read's loop moving, since a step of zero would
            // never end.
            if ((section.Type is SymbolTable or DynamicSymbolTable) && section.Link < sectionCount && section.EntrySize >= 24)
            {
                var strings = Section(span, sectionsAt + (long)section.Link * sectionSize);
                Read(span, section, strings, names, found);
            }
        }

        return found;
    }

    private static void Read(ReadOnlySpan<byte> file, ElfSection symbols, ElfSection strings, IReadOnlySet<string> names, Dictionary<string, ulong> found)
    {
        if (symbols.Offset + symbols.Size > file.Length || strings.Offset + strings.Size > file.Length)
        {
            return;
        }

        var table = file.Slice((int)strings.Offset, (int)strings.Size);
        for (var at = symbols.Offset; at + 24 <= symbols.Offset + symbols.Size; at += symbols.EntrySize)
        {
            var entry = file[(int)at..];
            var name = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry);
            // The low four bits hold the type and the high four the binding, so 0x12 (global) and
            // 0x02 (local) both count as functions.
            var type = entry[4] & 0xF;
            var definedIn = BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            // Section index 0 marks a symbol imported from elsewhere, which has no address here.
            if (type != FunctionType || definedIn == 0 || value == 0 || name >= table.Length)
            {
                continue;
            }

            var rest = table[name..];
            var end = rest.IndexOf((byte)0);
            var text = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            if (names.Contains(text))
            {
                // A function may appear in both tables; the first entry found stays, where Add
                // would throw.
                found.TryAdd(text, value);
            }
        }
    }

    private static ElfSection Section(ReadOnlySpan<byte> file, long at)
    {
        var header = file[(int)at..];
        return (
            (int)BinaryPrimitives.ReadUInt32LittleEndian(header[4..]),
            (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]),
            (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]),
            (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]),
            (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]));
    }
}
