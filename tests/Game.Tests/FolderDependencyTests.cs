using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests;

/// <summary>
/// The game's folders depend one way. The composition root in boot/ knows every subsystem, so no other folder knows
/// it; core/ knows no other game folder, except where a core service itself works with another subsystem's service,
/// each such use listed here and in docs/ARCHITECTURE.md. Uses are found by compiling the game's sources and
/// resolving every name, so aliases, <c>var</c>, extension calls and target-typed <c>new()</c> count as well.
/// </summary>
public sealed class FolderDependencyTests
{
    private const string BOOT = "boot";
    private const string CORE = "core";

    // Partial methods that the regular-expression source generator implements; this compilation runs no generators.
    private const string GENERATED_PARTIAL_METHOD = "CS8795";

    // The SDK's implicit usings for a plain library, which the game's project enables.
    private const string IMPLICIT_USINGS = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    // The boot loading manager takes the monetization service in its injection method, so it exists before the main scene.
    private static readonly string[] AllowedCoreUses =
    [
        "core/Loading/LoadingManager.cs -> monetization/Monetization/IMonetizationService.cs",
    ];

    private static readonly Lazy<IReadOnlyList<Use>> CrossFolderUses = new(FindCrossFolderUses);

    [Fact]
    public void No_folder_but_boot_uses_boot()
    {
        var uses = CrossFolderUses.Value
            .Where(use => TopFolder(use.FromFile) != BOOT && TopFolder(use.ToFile) == BOOT)
            .Select(use => use.ToString())
            .Distinct()
            .ToList();

        Assert.True(uses.Count == 0, "Uses of the composition root outside boot/:\n" + string.Join("\n", uses));
    }

    [Fact]
    public void Core_uses_no_other_game_folder_but_the_listed_services()
    {
        var uses = CrossFolderUses.Value
            .Where(use => TopFolder(use.FromFile) == CORE && TopFolder(use.ToFile) != CORE)
            .ToList();

        var unlisted = uses.Where(use => !AllowedCoreUses.Contains(use.Edge)).Select(use => use.ToString()).Distinct().ToList();
        var gone = AllowedCoreUses.Where(edge => !uses.Exists(use => use.Edge == edge)).ToList();
        Assert.True(unlisted.Count == 0, "core/ uses another game folder:\n" + string.Join("\n", unlisted));
        Assert.True(gone.Count == 0, "A listed use of core/ is gone; take it off the list and docs/ARCHITECTURE.md:\n" + string.Join("\n", gone));
    }

    private static List<Use> FindCrossFolderUses()
    {
        var sourceRoot = Path.Combine(RepositoryRoot(), "src", "Game");
        var compilation = Compile(sourceRoot);
        var uses = new List<Use>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            if (!tree.FilePath.StartsWith(sourceRoot, StringComparison.Ordinal))
                continue;
            var model = compilation.GetSemanticModel(tree);
            var fromFile = Relative(sourceRoot, tree.FilePath);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is not (SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax) || UsedType(model, node) is not { } type)
                    continue;
                foreach (var declaration in type.OriginalDefinition.DeclaringSyntaxReferences)
                {
                    var toFile = Relative(sourceRoot, declaration.SyntaxTree.FilePath);
                    if (TopFolder(toFile) != TopFolder(fromFile))
                        uses.Add(new Use(fromFile, node.GetLocation().GetLineSpan().StartLinePosition.Line + 1, type.Name, toFile));
                }
            }
        }
        return uses;
    }

    /// <summary>The type a name stands for: the type itself, or the type that declares the member it names.</summary>
    private static INamedTypeSymbol? UsedType(SemanticModel model, SyntaxNode node)
    {
        var info = model.GetSymbolInfo(node);
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        if (symbol is IAliasSymbol alias)
            symbol = alias.Target;
        return symbol as INamedTypeSymbol ?? symbol?.ContainingType;
    }

    private static CSharpCompilation Compile(string sourceRoot)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest);
        var trees = Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(Relative(sourceRoot, file)))
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file))
            .Append(CSharpSyntaxTree.ParseText(IMPLICIT_USINGS, options, "ImplicitUsings.cs"));
        var compilation = CSharpCompilation.Create("GameSources", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var errors = compilation.GetDiagnostics()
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error && diagnostic.Id != GENERATED_PARTIAL_METHOD)
            .Take(10)
            .ToList();
        Assert.True(errors.Count == 0, "The game's sources do not compile for the dependency check:\n" + string.Join("\n", errors));
        return compilation;
    }

    /// <summary>Every assembly the test runs with, less the game itself, which is compiled from its sources here.</summary>
    private static IEnumerable<MetadataReference> References()
    {
        var paths = ((string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return paths
            .Where(path => Path.GetFileName(path) is not ("Game.dll" or "Game.Tests.dll"))
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    private static string TopFolder(string relativePath) => relativePath.Split('/')[0];

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    private static bool IsBuildOutput(string relativePath) =>
        relativePath.StartsWith("bin/", StringComparison.Ordinal) || relativePath.StartsWith("obj/", StringComparison.Ordinal);

    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Kerbline.slnx")))
                return directory.FullName;
        }
        throw new InvalidOperationException("The test runs outside the repository: no Kerbline.slnx above " + AppContext.BaseDirectory);
    }

    private sealed record Use(string FromFile, int Line, string TypeName, string ToFile)
    {
        public string Edge => $"{FromFile} -> {ToFile}";

        public override string ToString() => $"{FromFile}:{Line}: {TypeName} ({ToFile})";
    }
}
