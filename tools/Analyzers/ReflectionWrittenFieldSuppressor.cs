/*
 * Silences two diagnostics, IDE0044 and CS0649, on fields that carry one of two attributes. The
 * compiler hands over the reported diagnostics with the supported ids; for each one the field is
 * looked up from its source location and its attributes are compared by full name. Diagnostics on
 * other fields are left standing.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Analyzers;

/// <summary>
/// Content and the container write fields marked <c>[SerializeField]</c> or <c>[Inject]</c> by reflection, which the
/// compiler cannot see. Such a field must not become readonly (saved state and injection skip readonly fields), and it
/// is not "never assigned".
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ReflectionWrittenFieldSuppressor : DiagnosticSuppressor
{
    /// <summary>
    /// Compared as exact text with the attribute's full name, so renaming or moving either
    /// attribute class means changing this list too. A class derived from one of them does not
    /// match.
    /// </summary>
    private static readonly string[] WritingAttributes = ["Engine.Scenes.SerializeFieldAttribute", "Engine.Injection.InjectAttribute"];

    private static readonly SuppressionDescriptor MakeReadonly = new(
        "KLS0044", "IDE0044", "Content or the container writes this field by reflection; readonly would drop it.");

    private static readonly SuppressionDescriptor NeverAssigned = new(
        "KLS0649", "CS0649", "Content or the container writes this field by reflection.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } = [MakeReadonly, NeverAssigned];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            // Only the two supported ids arrive here, so whatever is not the first must be the
            // second. A third descriptor would need its own case.
            var descriptor = diagnostic.Id == MakeReadonly.SuppressedDiagnosticId ? MakeReadonly : NeverAssigned;
            if (IsWrittenByReflection(diagnostic, context))
                context.ReportSuppression(Suppression.Create(descriptor, diagnostic));
        }
    }

    private static bool IsWrittenByReflection(Diagnostic diagnostic, SuppressionAnalysisContext context)
    {
        var tree = diagnostic.Location.SourceTree;
        if (tree is null)
            return false;
        var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
        var model = context.GetSemanticModel(tree);
        // The node at the diagnostic must declare a field; any other symbol, or none, leaves the
        // diagnostic in place.
        if (model.GetDeclaredSymbol(node, context.CancellationToken) is not IFieldSymbol field)
            return false;
        foreach (var attribute in field.GetAttributes())
        {
            var name = attribute.AttributeClass?.ToDisplayString();
            // An attribute whose class is unknown gives a null name, which is not in the list and
            // so does not match.
            if (System.Array.IndexOf(WritingAttributes, name) >= 0)
                return true;
        }
        return false;
    }
}
