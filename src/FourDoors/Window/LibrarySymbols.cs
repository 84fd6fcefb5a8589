/*
 * Turns function names into addresses callable in the running process. OfRaylib asks dladdr about
 * the exported InitWindow to learn the library's path and load base, Read walks that file's
 * section headers to the symbol table, and Find matches names against its entries. Nothing is
 * cached, so each call that gets that far reads the whole file again.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FourDoors.Window;

/// <summary>Addresses of functions inside the loaded window library that it does not export:
/// its file's ELF symbol table gives their offsets, its load address (from an exported function)
/// the base. Null unless every name is found and the base checks out.</summary>
internal static class LibrarySymbols
{
    private const uint SymbolTable = 2;

    public static nint[]? OfRaylib(params string[] names)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var exported)
            || Dladdr(exported, out var info) == 0
            || Marshal.PtrToStringUTF8(info.FileName) is not { } path)
        {
            return null;
        }

        try
        {
            // InitWindow goes last as a probe: its offset plus the load base must equal the
            // address the loader gave, or the offsets do not fit the mapped library.
            var offsets = Read(File.ReadAllBytes(path), [.. names, "InitWindow"]);
            if (offsets is null || info.FileBase + (nint)offsets[^1] != exported)
            {
                return null;
            }

            return [.. offsets.SkipLast(1).Select(o => info.FileBase + (nint)o)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The symbol values of <paramref name="names"/> in an ELF64 file, or null if any is missing.</summary>
    private static ulong[]? Read(byte[] elf, string[] names)
    {
        // Checks the ELF magic and the 64-bit class (2), since the field offsets below hold only
        // for that layout.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2)
        {
            return null;
        }

        var sections = (long)BitConverter.ToUInt64(elf, 0x28);
        var size = BitConverter.ToUInt16(elf, 0x3A);
        var count = BitConverter.ToUInt16(elf, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = (int)(sections + (i * size));
            if (BitConverter.ToUInt32(elf, header + 4) != SymbolTable)
            {
                continue;
            }

            // The link field at 40 is the index of the section holding the names: link 5 with
            // 64-byte headers lies 320 bytes past the first.
            var strings = (int)(sections + (BitConverter.ToUInt32(elf, header + 40) * size));
            return Find(
                elf,
                (int)BitConverter.ToUInt64(elf, header + 24),
                (int)BitConverter.ToUInt64(elf, header + 32),
                (int)BitConverter.ToUInt64(elf, strings + 24),
                names);
        }

        return null;
    }

    private static ulong[]? Find(byte[] elf, int table, int tableSize, int strings, string[] names)
    {
        // A repeated name throws ArgumentException here, which OfRaylib turns into null.
        var wanted = names.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i, StringComparer.Ordinal);
        var found = new ulong?[names.Length];
        for (var at = table; at + 24 <= table + tableSize; at += 24)
        {
            var name = strings + (int)BitConverter.ToUInt32(elf, at);
            var end = Array.IndexOf(elf, (byte)0, name);
            // Skips empty names, and unterminated ones, where end is -1.
            if (end > name && wanted.TryGetValue(System.Text.Encoding.ASCII.GetString(elf, name, end - name), out var index))
            {
                found[index] = BitConverter.ToUInt64(elf, at + 8);
            }
        }

        // An undefined symbol has value 0, so it counts as missing; results follow the order of
        // names.
        return found.All(v => v is > 0) ? [.. found.Select(v => v!.Value)] : null;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int Dladdr(nint address, out DlInfo info);

    /// <summary>
    /// dladdr fills this in, so field order and pointer sizes must match the C struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
