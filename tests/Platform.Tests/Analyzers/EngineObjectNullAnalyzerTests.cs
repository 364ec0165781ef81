/*
 * Runs EngineObjectNullAnalyzer on small snippets and checks what it reports. Each theory row is
 * one member, which Analyze wraps in a class, compiles in memory against the runtime and the
 * engine assembly, and passes to the analyzer. One theory expects exactly one diagnostic, the
 * other none.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Vantor.Analyzers;

namespace Vantor.Platform.Tests.Analyzers;

public class EngineObjectNullAnalyzerTests
{
    [Theory]
    [InlineData("string? F(SceneObject? o) => o?.Name;", "?.")]
    [InlineData("SceneObject F(SceneObject? o, SceneObject d) => o ?? d;", "??")]
    [InlineData("void F(ref Camera? c, Camera d) { c ??= d; }", "??=")]
    [InlineData("bool F(Camera? c) => c is null;", "is null")]
    [InlineData("bool F(Camera? c) => c is not null;", "is null")]
    public void Null_operators_on_engine_objects_are_flagged(string member, string op)
    {
        var diagnostic = Assert.Single(Analyze(member));
        Assert.Equal(EngineObjectNullAnalyzer.Id, diagnostic.Id);
        // The quotes are part of the search, so '??' does not match a message about '??='. The "is
        // not null" row expects the same label as "is null".
        Assert.Contains($"'{op}'", diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// These rows use the engine types' own == and bool conversion, null checks on other types, and
    /// a type pattern that tests no null.
    /// </summary>
    [Theory]
    [InlineData("bool F(Camera? c) => c == null;")]
    [InlineData("bool F(Camera? c) => c;")]
    [InlineData("bool F(object? o) => o is null;")]
    [InlineData("string F(string? s) => s ?? \"\";")]
    [InlineData("bool F(Component c) => c is Camera;")]
    public void Overloaded_checks_and_other_types_pass(string member) => Assert.Empty(Analyze(member));

    static ImmutableArray<Diagnostic> Analyze(string member)
    {
        var source = $"#nullable enable\nusing Vantor.Platform;\nclass Probe {{ {member} }}";
        // The runtime lists its assemblies here as paths in one string, joined by the platform's
        // path separator.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => MetadataReference.CreateFromFile(p))
            .Append(MetadataReference.CreateFromFile(typeof(EngineObject).Assembly.Location));
        var compilation = CSharpCompilation.Create("Probe", [CSharpSyntaxTree.ParseText(source)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A snippet that fails to compile could leave the analyzer nothing to report, and the rows
        // expecting no diagnostics would then pass for the wrong reason.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors.Select(e => e.ToString())));
        // Returns the analyzer's diagnostics without the compiler's own; Result blocks until they
        // are ready.
        return compilation.WithAnalyzers([new EngineObjectNullAnalyzer()]).GetAnalyzerDiagnosticsAsync().Result;
    }
}
