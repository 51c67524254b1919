namespace Varnholt.Engine.Ui;

/// <summary>
/// The characters the window puts into its font atlas: printable ASCII, the Latin letters of the
/// European languages, Vietnamese's letters with their stacked marks, and a few signs. A character
/// outside this set draws as a question mark, so every shipped text must keep to it.
/// </summary>
public static class FontAtlasCharacters
{
    private static readonly int[] s_all = Build();
    private static readonly HashSet<int> s_set = [.. s_all];

    public static IReadOnlyList<int> All => s_all;

    public static bool Contains(int codepoint) => s_set.Contains(codepoint);

    private static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x24F; c++) list.Add(c);     // Latin-1, Extended-A and -B
        for (int c = 0x300; c <= 0x323; c++) list.Add(c);    // combining accents
        for (int c = 0x1EA0; c <= 0x1EF9; c++) list.Add(c);  // Vietnamese
        list.Add(0x1E9E);                                     // capital sharp s
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2026, 0x2022, 0x20AC, 0x2039, 0x203A, 0x2605, 0x2606]);
        return [.. list];
    }
}
