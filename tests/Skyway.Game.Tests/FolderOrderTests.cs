using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Skyway.Game.Tests;

/// <summary>
/// The game's folders stand in one order, each using only those below it, so no two folders lean on
/// each other. Checked twice: in the source (the folders a file names) and in the built game (every
/// type a type's signatures and method bodies touch, which also sees what arrives through <c>var</c>).
/// </summary>
public sealed partial class FolderOrderTests
{
    /// <summary>Top to bottom, as the README's Layout section lists them; the game's root (its setup) stands above all.</summary>
    private static readonly string[] Order =
        ["scenes", "lab", "flow", "race", "garage", "track", "selection", "records", "menu", "services", "ui", "state", "content"];

    private const string Root = "Skyway.Game";

    [Fact]
    public void Every_folder_of_the_game_has_its_place_and_its_line_in_the_readme()
    {
        string game = Path.Combine(RepoRoot, "src", Root);
        var folders = Directory.GetDirectories(game).Select(d => Path.GetFileName(d)).Where(f => f is not ("bin" or "obj")).ToArray();
        var coded = folders.Where(f => Directory.EnumerateFiles(Path.Combine(game, f), "*.cs", SearchOption.AllDirectories).Any());
        Assert.Equal(Order.Order(), coded.Order());

        string readme = File.ReadAllText(Path.Combine(RepoRoot, "README.md"));
        string layout = readme[readme.IndexOf("## Layout", StringComparison.Ordinal)..];
        foreach (string folder in folders) Assert.Contains($"`{folder}/`", layout);
    }

    [Fact]
    public void A_source_file_names_only_its_own_folder_and_the_folders_below_it()
    {
        string game = Path.Combine(RepoRoot, "src", Root);
        var wrong = new List<string>();
        foreach (string folder in Order)
            foreach (string file in Directory.EnumerateFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories))
            {
                string text = File.ReadAllText(file);
                string name = Path.GetRelativePath(game, file);
                var ns = NamespaceLine().Match(text);
                if (!ns.Success || ns.Groups[1].Value != folder) wrong.Add($"{name} declares namespace {ns.Groups[1].Value}, not {Root}.{folder}");
                foreach (Match named in FolderName().Matches(text))
                    if (Above(named.Groups[1].Value, folder)) wrong.Add($"{name} names {named.Value}, above {folder}");
            }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void A_type_touches_only_types_of_its_own_folder_and_the_folders_below_it()
    {
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(GameSetup).Assembly.GetTypes())
        {
            if (FolderOf(type) is not { } folder || folder.Length == 0) continue;
            foreach (var used in Touched(type))
                if (FolderOf(used) is { } usedFolder && Above(usedFolder, folder))
                    wrong.Add($"{type.FullName} ({folder}) uses {used.FullName} ({(usedFolder.Length == 0 ? "the root" : usedFolder)})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Whether <paramref name="used"/> stands above <paramref name="user"/>; the root ("") stands above every folder.</summary>
    private static bool Above(string used, string user)
    {
        int usedAt = used.Length == 0 ? -1 : Array.IndexOf(Order, used);
        int userAt = Array.IndexOf(Order, user);
        Assert.True(userAt >= 0 && (used.Length == 0 || usedAt >= 0), $"{used} or {user} has no place in the order");
        return usedAt < userAt;
    }

    /// <summary>The folder of a game type ("" for the root), or null for a type outside the game.</summary>
    private static string? FolderOf(Type type)
    {
        while (type.IsNested) type = type.DeclaringType!;
        if (type.Assembly != typeof(GameSetup).Assembly || type.Namespace is not { } ns) return null;
        if (ns == Root) return "";
        return ns.StartsWith(Root + ".", StringComparison.Ordinal) ? ns[(Root.Length + 1)..].Split('.')[0] : null;
    }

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

    private static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Skyway.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("no Skyway.sln above " + AppContext.BaseDirectory);
        }
    }

    [GeneratedRegex(@"^namespace Skyway\.Game\.([a-z]+)[.;]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>A folder named in full: in a using, a using static, or a qualified name.</summary>
    [GeneratedRegex(@"\bSkyway\.Game\.([a-z]+)\b")]
    private static partial Regex FolderName();
}
