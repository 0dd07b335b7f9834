using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Skyway.Desktop.Launch;
using Skyway.Engine.Input;
using Skyway.Proof;
using Skyway.Vehicles;

namespace Skyway.Game.Tests;

/// <summary>
/// The projects stand in layers, each referencing only those below it; within a project that
/// defines one, the folders stand in one order, each using only those below it, so no two lean on
/// each other. Checked twice: in the source (the projects a project file references, the folders a
/// file names) and in the built code (every type a type's signatures and method bodies touch,
/// which also sees what arrives through <c>var</c>).
/// </summary>
public sealed partial class FolderOrderTests
{
    /// <summary>The projects of <c>src/</c>, bottom to top, with what each is built into.</summary>
    private static readonly (string Project, Assembly Built)[] Layers =
    [
        ("Skyway.Engine", typeof(InputMap).Assembly),
        ("Skyway.Vehicles", typeof(CarController).Assembly),
        ("Skyway.Game", typeof(GameSetup).Assembly),
        ("Skyway.Proof", typeof(PersonDriver).Assembly),
        ("Skyway.Desktop", typeof(LaunchOptions).Assembly),
    ];

    /// <summary>
    /// The folder orders, top to bottom, as the README's Layout section lists them; a project's root
    /// stands above all its folders. A lower project named in an order stands there among the
    /// folders, so the folders under it may not use it; one not named stands below them all.
    /// </summary>
    private static readonly Dictionary<string, string[]> Orders = new()
    {
        ["Skyway.Game"] = ["scenes", "lab", "editing", "editor", "flow", "duo", "race", "replay", "garage", "track", "selection", "records", "menu", "services", "ui", "state", "content"],
        ["Skyway.Desktop"] = ["Window", "Headless", "Launch", "Skyway.Proof", "Skyway.Game", "Skyway.Vehicles", "Rendering", "Gpu", "UI", "Text", "Audio", "Input", "Platform"],
    };

    public static TheoryData<string> Ordered => [.. Orders.Keys];

    [Fact]
    public void Every_project_has_its_layer_and_its_line_in_the_readme()
    {
        var projects = Directory.GetDirectories(Path.Combine(RepoRoot, "src")).Where(d => Directory.EnumerateFiles(d, "*.csproj").Any()).Select(Path.GetFileName);
        Assert.Equal(Layers.Select(l => l.Project).Order(), projects.Order());
        foreach (var (project, _) in Layers) Assert.Contains($"`src/{project}`", Layout);
    }

    [Fact]
    public void A_project_references_only_the_projects_below_it()
    {
        var wrong = new List<string>();
        foreach (var (project, built) in Layers)
        {
            foreach (string referenced in ProjectReferences(Path.Combine(RepoRoot, "src", project, project + ".csproj")))
                if (LayerOf(referenced) is not { } at || at >= LayerOf(project)) wrong.Add($"{project}.csproj references {referenced}");
            foreach (var name in built.GetReferencedAssemblies())
                if (Array.FindIndex(Layers, l => l.Built.GetName().Name == name.Name) is var at && at >= LayerOf(project))
                    wrong.Add($"{project} is built against {Layers[at].Project}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_engines_tests_are_built_against_the_engine_alone()
    {
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        var open = new Stack<string>([Path.Combine(RepoRoot, "tests", "Skyway.Engine.Tests", "Skyway.Engine.Tests.csproj")]);
        while (open.TryPop(out var file))
            foreach (string referenced in ProjectReferences(file))
                if (reached.Add(referenced)) open.Push(Path.Combine(Path.GetDirectoryName(file)!, ProjectPaths(file).Single(p => Path.GetFileNameWithoutExtension(p) == referenced)));
        Assert.Equal(["Skyway.Engine", "Skyway.Engine.Testing"], reached);
    }

    [Theory]
    [MemberData(nameof(Ordered))]
    public void Every_folder_has_its_place_and_its_line_in_the_readme(string project)
    {
        string root = Path.Combine(RepoRoot, "src", project);
        var folders = Directory.GetDirectories(root).Select(d => Path.GetFileName(d)).Where(f => f is not ("bin" or "obj")).ToArray();
        var coded = folders.Where(f => Directory.EnumerateFiles(Path.Combine(root, f), "*.cs", SearchOption.AllDirectories).Any());
        Assert.Equal(Orders[project].Where(f => LayerOf(f) is null).Order(), coded.Order());
        foreach (string folder in folders) Assert.Contains($"`{folder}/`", Layout);
    }

    [Theory]
    [MemberData(nameof(Ordered))]
    public void A_source_file_names_only_its_own_folder_and_the_folders_below_it(string project)
    {
        string root = Path.Combine(RepoRoot, "src", project);
        var wrong = new List<string>();
        foreach (string folder in Orders[project].Where(f => LayerOf(f) is null))
            foreach (string file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                string text = File.ReadAllText(file);
                string name = Path.GetRelativePath(root, file);
                var ns = NamespaceLine().Match(text);
                if (!ns.Success || ns.Groups[1].Value != $"{project}.{folder}") wrong.Add($"{name} declares namespace {ns.Groups[1].Value}, not {project}.{folder}");
                foreach (Match named in ProjectName().Matches(text))
                {
                    string place = named.Groups[1].Value == project ? FolderOrRoot(project, named.Groups[2].Value) : named.Groups[1].Value;
                    if (Above(project, place, folder)) wrong.Add($"{name} names {named.Value}, above {folder}");
                }
            }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [MemberData(nameof(Ordered))]
    public void A_type_touches_only_types_of_its_own_folder_and_the_folders_below_it(string project)
    {
        var built = Layers[LayerOf(project)!.Value].Built;
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in built.GetTypes())
        {
            if (PlaceOf(project, type) is not { } folder || folder.Length == 0) continue;
            foreach (var used in Touched(type))
                if (PlaceOf(project, used) is { } place && Above(project, place, folder))
                    wrong.Add($"{type.FullName} ({folder}) uses {used.FullName} ({(place.Length == 0 ? "the root" : place)})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Whether <paramref name="used"/> (a folder of <paramref name="project"/>, "" for its root, or
    /// another project) stands above <paramref name="user"/>, a folder of it.</summary>
    private static bool Above(string project, string used, string user)
    {
        var order = Orders[project];
        int userAt = Array.IndexOf(order, user);
        int usedAt = used.Length == 0 ? -1 : Array.IndexOf(order, used);
        if (usedAt < 0 && used.Length > 0)
        {
            Assert.True(LayerOf(used) is not null, $"{used} has no place in the order of {project}");
            // A project not in the order: below every folder if it is a lower layer, else above them all.
            usedAt = LayerOf(used) < LayerOf(project) ? order.Length : -1;
        }
        Assert.True(userAt >= 0 && LayerOf(user) is null, $"{user} is no folder in the order of {project}");
        return usedAt < userAt;
    }

    /// <summary>Where <paramref name="type"/> stands seen from <paramref name="project"/>: a folder of it ("" for its
    /// root), the name of another of the projects, or null for a type of none of them.</summary>
    private static string? PlaceOf(string project, Type type)
    {
        while (type.IsNested) type = type.DeclaringType!;
        int layer = Array.FindIndex(Layers, l => l.Built == type.Assembly);
        if (layer < 0) return null;
        if (Layers[layer].Project != project) return Layers[layer].Project;
        if (type.Namespace is not { } ns) return null;
        if (ns == project) return "";
        return ns.StartsWith(project + ".", StringComparison.Ordinal) ? FolderOrRoot(project, ns[(project.Length + 1)..].Split('.')[0]) : null;
    }

    /// <summary><paramref name="name"/> if it is a folder of the order of <paramref name="project"/>, else "" (a
    /// type named in full at its root).</summary>
    private static string FolderOrRoot(string project, string name) =>
        name.Length > 0 && LayerOf(name) is null && Orders[project].Contains(name) ? name : "";

    private static int? LayerOf(string project) => Array.FindIndex(Layers, l => l.Project == project) is var at and >= 0 ? at : null;

    /// <summary>The names of the projects a project file references.</summary>
    private static IEnumerable<string> ProjectReferences(string file) => ProjectPaths(file).Select(Path.GetFileNameWithoutExtension)!;

    private static IEnumerable<string> ProjectPaths(string file) =>
        ProjectReference().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value.Replace('\\', '/'));

    private static IEnumerable<Type> Touched(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var found = new List<Type>();
        if (type.BaseType is { } baseType) found.Add(baseType);
        found.AddRange(type.GetInterfaces());
        found.AddRange(type.GetFields(all).Select(f => f.FieldType));
        found.AddRange(type.GetProperties(all).Select(p => p.PropertyType));
        foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (method is MethodInfo info) found.Add(info.ReturnType);
            found.AddRange(method.GetParameters().Select(p => p.ParameterType));
            found.AddRange(BodyTypes(method));
        }
        return found.SelectMany(Unwrap);
    }

    private static IEnumerable<Type> Unwrap(Type type)
    {
        if (type.HasElementType) return Unwrap(type.GetElementType()!);
        if (type.IsGenericParameter) return [];
        return type.IsGenericType ? type.GetGenericArguments().SelectMany(Unwrap).Prepend(type) : [type];
    }

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The types that the method body's instructions name: the declaring types of the methods and
    /// fields it calls and reads, and the types it creates, casts to or loads tokens of.</summary>
    private static IEnumerable<Type> BodyTypes(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il) yield break;
        var module = method.Module;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var op = OpCodesByValue[value];
            at += op.Size;
            int token = op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok
                ? BitConverter.ToInt32(il, at) : 0;
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            if (token == 0) continue;
            var member = module.ResolveMember(token, typeArgs, methodArgs);
            if (member is Type named) yield return named;
            else if (member?.DeclaringType is { } owner) yield return owner;
            if (member is FieldInfo field) yield return field.FieldType;
        }
    }

    private static string Layout
    {
        get
        {
            string readme = File.ReadAllText(Path.Combine(RepoRoot, "README.md"));
            return readme[readme.IndexOf("## Layout", StringComparison.Ordinal)..];
        }
    }

    private static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Skyway.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("no Skyway.sln above " + AppContext.BaseDirectory);
        }
    }

    [GeneratedRegex(@"^namespace (Skyway\.[A-Za-z]+\.[A-Za-z]+)[.;]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>A project or a folder of one named in full: in a using, a using static, or a qualified name.</summary>
    [GeneratedRegex(@"\b(Skyway\.[A-Z][A-Za-z]+)\b(?:\.([A-Za-z]+)\b)?")]
    private static partial Regex ProjectName();

    [GeneratedRegex(@"<ProjectReference Include=""([^""]+)""")]
    private static partial Regex ProjectReference();
}
