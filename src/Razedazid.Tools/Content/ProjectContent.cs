using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Razedazid.Tools;

/// <summary>
/// The content folder and the game's sources as the checks see them. Each part is read when it is first asked for.
/// </summary>
public sealed class ProjectContent(string contentFolder, string sourceFolder)
{
    private readonly List<string> designWarnings = [];

    public string ContentFolder => contentFolder;

    public string DesignFolder => Path.Combine(contentFolder, "design");

    public GameConfig Design => field ??= DesignDataLoader.Load(DesignFolder, designWarnings.Add);

    /// <summary>The words that the loader did not know and the entries that it dropped.</summary>
    public IReadOnlyList<string> DesignWarnings
    {
        get
        {
            _ = Design;
            return designWarnings;
        }
    }

    public TextTable Texts => field ??= TextTable.Load(Path.Combine(contentFolder, "text"));

    /// <summary>The address of every picture.</summary>
    public IReadOnlySet<string> Pictures => field ??= AddressesIn("art", "*.svg", SearchOption.AllDirectories);

    /// <summary>The address of every sound clip.</summary>
    public IReadOnlySet<string> Clips => field ??= AddressesIn("audio", "*.json", SearchOption.TopDirectoryOnly);

    /// <summary>The parsed C# files of everything that a player runs, with paths relative to the source folder.</summary>
    public IReadOnlyList<SyntaxTree> Sources => field ??=
    [
        .. Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(sourceFolder, file))
            .Where(file => !file.StartsWith(typeof(ProjectContent).Namespace!, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(sourceFolder, file)), path: file)),
    ];

    /// <summary>"file:line" of a piece of code.</summary>
    public static string PlaceOf(SyntaxNode node) =>
        $"{node.SyntaxTree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";

    private HashSet<string> AddressesIn(string folderName, string pattern, SearchOption depth)
    {
        var folder = Path.Combine(contentFolder, folderName);
        return
        [
            .. Directory.EnumerateFiles(folder, pattern, depth)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')),
        ];
    }
}
