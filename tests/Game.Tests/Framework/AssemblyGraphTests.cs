using System.Reflection;
using System.Xml.Linq;

namespace Game.Tests.Framework;

/// <summary>The layers point one way: engine, then service library, then game; Raylib only in the desktop host.</summary>
public sealed class AssemblyGraphTests
{
    private static readonly string RepoRoot =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));

    public static TheoryData<string, string, string[]> Layers => new()
    {
        // project file, its assembly, the projects it may use
        { "engine/Varnholt.Engine.csproj", "Varnholt.Engine", [] },
        { "servicelib/Quorvane.csproj", "Quorvane", ["Varnholt.Engine"] },
        { "game/Varnholt.Game.csproj", "Varnholt.Game", ["Varnholt.Engine", "Quorvane"] },
        { "synth/Varnholt.Synth.csproj", "Varnholt.Synth", [] },
    };

    private static string[] ProjectReferences(string project) =>
        XDocument.Load(Path.Combine(RepoRoot, project)).Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value)).Order().ToArray();

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_layer_uses_only_the_layers_below_it(string project, string assembly, string[] allowed)
    {
        Assert.Equal(allowed.Order(), ProjectReferences(project));
        var ours = new[] { "Varnholt.", "Quorvane", "Raylib" };
        var used = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name!)
            .Where(n => ours.Any(o => n.StartsWith(o, StringComparison.Ordinal))).Order();
        Assert.Equal(allowed.Order(), used);
    }

    [Fact]
    public void Raylib_is_referenced_by_the_desktop_host_alone_and_every_project_names_its_references()
    {
        var projects = Directory.GetFiles(RepoRoot, "*.csproj", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(p => Path.GetRelativePath(RepoRoot, p).Replace('\\', '/')).ToList();
        Assert.Contains("desktop/Varnholt.Desktop.csproj", projects);
        var withRaylib = projects.Where(p => XDocument.Load(Path.Combine(RepoRoot, p)).Descendants("PackageReference")
            .Any(r => r.Attribute("Include")!.Value.StartsWith("Raylib", StringComparison.Ordinal)));
        Assert.Equal(["desktop/Varnholt.Desktop.csproj"], withRaylib);
        // Test projects that start the host build it, and never link it.
        foreach (var p in projects.Where(p => p != "desktop/Varnholt.Desktop.csproj"))
            foreach (var r in XDocument.Load(Path.Combine(RepoRoot, p)).Descendants("ProjectReference")
                         .Where(r => r.Attribute("Include")!.Value.EndsWith("Varnholt.Desktop.csproj", StringComparison.Ordinal)))
                Assert.Equal("false", r.Attribute("ReferenceOutputAssembly")?.Value);

        var props = XDocument.Load(Path.Combine(RepoRoot, "Directory.Build.props"));
        Assert.Equal("true", props.Descendants("DisableTransitiveProjectReferences").Single().Value);
        Assert.DoesNotContain(projects, p => XDocument.Load(Path.Combine(RepoRoot, p)).Descendants("DisableTransitiveProjectReferences").Any(e => e.Value != "true"));
    }
}
