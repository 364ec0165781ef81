/*
 * Warns at compile time wherever a null operator is applied to a value whose static type is the
 * engine's object class or derives from it. When a compilation starts, that class is looked up
 * once, and only if it is found is a check registered for four kinds of operation. The check picks
 * out the tested operand and the operator's text, and a walk up the operand's base types then
 * decides whether to report.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// A destroyed engine object compares equal to null only through its ==, != and bool overloads. The null-conditional
/// and null-coalescing operators and "is null" test the raw reference and so treat a destroyed object as alive.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VAN001";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Null operator on an engine object",
        "'{0}' skips the destroyed-object check on {1}; use ==/!= null, the bool conversion or Exists(x)",
        "Correctness",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may now run in parallel, so they must work from their arguments and the
        // read-only rule alone; a mutable static field would need locking.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName("Vantor.Platform.EngineObject");
            // A compilation that does not know the class gets no operation callback at all, so it
            // sees no warnings.
            if (engineObject is null) return;
            start.RegisterOperationAction(c => Check(c, engineObject), OperationKind.ConditionalAccess,
                OperationKind.Coalesce, OperationKind.CoalesceAssignment, OperationKind.IsPattern);
        });
    }

    static void Check(OperationAnalysisContext context, INamedTypeSymbol engineObject)
    {
        switch (context.Operation)
        {
            case IConditionalAccessOperation access:
                Report(context, access.Operation.Type, "?.", engineObject);
                break;
            case ICoalesceOperation coalesce:
                Report(context, coalesce.Value.Type, "??", engineObject);
                break;
            case ICoalesceAssignmentOperation assignment:
                Report(context, assignment.Target.Type, "??=", engineObject);
                break;
            case IIsPatternOperation pattern when IsNullTest(pattern.Pattern):
                Report(context, pattern.Value.Type, "is null", engineObject);
                break;
        }
    }

    /// <summary>
    /// Negation is unwrapped recursively, so "is not null" is reported too, under the text "is
    /// null". Other patterns, such as "is { }", give false.
    /// </summary>
    static bool IsNullTest(IPatternOperation pattern) => pattern switch
    {
        IConstantPatternOperation constant => constant.Value.ConstantValue is { HasValue: true, Value: null },
        INegatedPatternOperation negated => IsNullTest(negated.Pattern),
        _ => false,
    };

    static void Report(OperationAnalysisContext context, ITypeSymbol? type, string op, INamedTypeSymbol engineObject)
    {
        if (!DerivesFrom(type, engineObject)) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), op, type!.Name));
    }

    static bool DerivesFrom(ITypeSymbol? type, INamedTypeSymbol baseType)
    {
        // The walk starts at the type itself, so the engine class matches as well as its
        // subclasses. A null type skips the loop and gives false, which is why Report can use
        // type! afterwards.
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, baseType)) return true;
        return false;
    }
}
