using System.Text.RegularExpressions;

namespace Game.Tests.Framework;

/// <summary>
/// Builders build and runtime code runs: no runtime file of the game names a builder's type. A builder is a
/// type of the <c>Varnholt.Game.Authoring</c> namespace (the battle templates and the designer's tools) or a
/// screen's or popup's layout beside its controller (a type named <c>…Authoring</c>, <c>…Layout</c> or
/// <c>…Layouts</c>). The boot, which registers them all, and the kind tables, which name each kind's builder,
/// may name them. The check reads the sources, comments and strings left out, as the assembly graph test
/// reads the project files.
/// </summary>
public sealed partial class BuilderGraphTests
{
    private static readonly string Game = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "game"));

    [GeneratedRegex(@"^(?:(?:public|internal|static|sealed|abstract|partial|file)\s+)*(?:class|record|struct|enum|interface)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""""""[\s\S]*?""""""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    private static bool IsBuilder(string path, string text) =>
        text.Contains("namespace Varnholt.Game.Authoring;", StringComparison.Ordinal)
        || text.Contains("namespace Varnholt.Game.Screens.Kit;", StringComparison.Ordinal)
        || Path.GetFileNameWithoutExtension(path) is var n && (n.EndsWith("Authoring", StringComparison.Ordinal) || n.EndsWith("Layout", StringComparison.Ordinal) || n.EndsWith("Layouts", StringComparison.Ordinal));

    private static bool MayNameBuilders(string path) =>
        Path.GetFileName(path) == "GameBoot.cs" || Path.GetFileName(Path.GetDirectoryName(path)) == "Kinds";

    [Fact]
    public void Runtime_code_never_names_a_builder()
    {
        var files = Directory.GetFiles(Game, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                        && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(p => (Path: p, Text: File.ReadAllText(p))).ToList();
        var builders = files.Where(f => IsBuilder(f.Path, f.Text)).ToList();
        var builderTypes = builders.SelectMany(f => TopLevelType().Matches(f.Text).Select(m => m.Groups[1].Value)).ToHashSet(StringComparer.Ordinal);
        Assert.Contains("TowerAuthoring", builderTypes);
        Assert.Contains("ShopPopupLayout", builderTypes);

        var uses = files.Except(builders).Where(f => !MayNameBuilders(f.Path))
            .SelectMany(f => Word().Matches(CommentOrString().Replace(f.Text, " ")).Select(m => m.Value).Where(builderTypes.Contains).Distinct()
                .Select(type => $"{Path.GetRelativePath(Game, f.Path)} names {type}"))
            .ToList();
        Assert.Empty(uses);
    }
}
