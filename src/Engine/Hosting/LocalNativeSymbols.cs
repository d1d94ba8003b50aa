using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Handful.Engine.Hosting;

/// <summary>
/// Addresses of functions the loaded native raylib has but does not export (its built-in GLFW),
/// read from the library's own ELF symbol table. Only on Linux, and only when an exported
/// function found the same way lands where the loader put it; everywhere else nothing is found
/// and callers do without.
/// </summary>
internal static class LocalNativeSymbols
{
    private const string Library = "libraylib.so";
    private const string Witness = "GetKeyPressed";

    /// <summary>The addresses of the named functions, or null when they cannot be trusted.</summary>
    public static IReadOnlyDictionary<string, nint>? Find(params string[] names)
    {
        try
        {
            return OperatingSystem.IsLinux() ? FindOnLinux(names) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    private static Dictionary<string, nint>? FindOnLinux(string[] names)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var lib) ||
            !NativeLibrary.TryGetExport(lib, Witness, out var witness) ||
            LoadedImage() is not { } image)
        {
            return null;
        }

        var wanted = new HashSet<string>(names) { Witness };
        var values = SymbolValues(File.ReadAllBytes(image.Path), wanted);
        if (!values.TryGetValue(Witness, out var witnessValue) || image.Base + (nint)witnessValue != witness)
        {
            return null;
        }

        var found = new Dictionary<string, nint>();
        foreach (var name in names)
        {
            if (!values.TryGetValue(name, out var value))
            {
                return null;
            }

            found[name] = image.Base + (nint)value;
        }

        return found;
    }

    /// <summary>Where the loader mapped the start of the library, and from which file.</summary>
    private static (nint Base, string Path)? LoadedImage()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 6 && parts[5].EndsWith("/" + Library, StringComparison.Ordinal) && long.Parse(parts[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture) == 0)
            {
                var start = long.Parse(parts[0].Split('-')[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return ((nint)start, parts[5].Trim());
            }
        }

        return null;
    }

    /// <summary>The values of the named function symbols in a 64-bit little-endian ELF file's .symtab.</summary>
    private static Dictionary<string, ulong> SymbolValues(byte[] elf, HashSet<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var span = elf.AsSpan();
        if (elf.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1)
        {
            return found;
        }

        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var section = span.Slice(checked((int)(sectionTable + (long)i * entrySize)), 64);
            const uint SymbolTable = 2;
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            int symbols = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]));
            int symbolsSize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var strings = span.Slice(checked((int)(sectionTable + (long)link * entrySize)), 64);
            int stringsAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]));
            for (int at = symbols; at + 24 <= symbols + symbolsSize; at += 24)
            {
                var symbol = span.Slice(at, 24);
                const int Function = 2;
                if ((symbol[4] & 0xF) != Function)
                {
                    continue;
                }

                var name = span[(stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                name = name[..name.IndexOf((byte)0)];
                var text = System.Text.Encoding.ASCII.GetString(name);
                if (names.Contains(text))
                {
                    found[text] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }

        return found;
    }
}
