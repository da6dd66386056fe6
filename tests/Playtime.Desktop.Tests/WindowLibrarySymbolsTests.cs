using Playtime.Desktop.Input;

namespace Playtime.Desktop.Tests;

/// <summary>
/// The window layer's functions are found in raylib's symbol table, or, where the library was stripped
/// (the Debian package), in the list kept beside it.
/// </summary>
public sealed class WindowLibrarySymbolsTests
{
    private static readonly string[] Names = ["InitWindow", "glfwGetCursorPos"];

    [Fact]
    public void The_shipped_library_names_them_in_its_symbol_table()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        if (!File.Exists(library))
            library = Path.Combine(AppContext.BaseDirectory, "libraylib.so");

        var found = BundledGlfw.ReadFunctionSymbols(library, Names);

        Assert.Equal(Names.Order(), found.Keys.Order());
        Assert.All(found.Values, address => Assert.NotEqual(0UL, address));
    }

    public static TheoryData<string, string[]> Lists => new()
    {
        { "00000000000abc10 T InitWindow\n0000000000123450 t glfwGetCursorPos\n", ["InitWindow=0xabc10", "glfwGetCursorPos=0x123450"] },
        // Data symbols, other names, a zero address and lines that are not nm's are passed over.
        { "00000000000abc10 D InitWindow\n0000000000000000 T glfwGetCursorPos\n00000000000abc10 T glfwOther\nInitWindow\n\nzz T InitWindow\n", [] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_stripped_library_is_read_from_its_list(string list, string[] expected)
    {
        var folder = Directory.CreateTempSubdirectory("playtime-symbols-");
        try
        {
            // Not an ELF file with a symbol table, as a stripped library has none.
            var library = Path.Combine(folder.FullName, "libraylib.so");
            File.WriteAllBytes(library, [0x7f, (byte)'E', (byte)'L', (byte)'F']);
            File.WriteAllText(library + BundledGlfw.SymbolListSuffix, list);

            var found = BundledGlfw.ReadFunctionSymbols(library, Names);

            Assert.Equal(expected, found.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}=0x{p.Value:x}").OrderBy(s => s, StringComparer.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
