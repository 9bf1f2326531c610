/*
 * Resolves an expression in the parsed sources to the strings it may yield, by syntax alone and
 * without compiling. Construction indexes the initializers of const and static fields once.
 * ValuesOf then recurses through an expression, taking a name from the foreach loop that declares
 * it or else from that index.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Razedazid.Tools;

/// <summary>Reads the strings that an expression can be, as far as the source spells them out.</summary>
internal sealed class CodeStrings(IEnumerable<SyntaxNode> nodes)
{
    /// <summary>
    /// Keyed by simple type name, so types with the same name share entries. A key that is not
    /// there gives an empty sequence, which is how an unknown name ends up with no values.
    /// </summary>
    private readonly ILookup<(string? Type, string Name), ExpressionSyntax> fixedFields = nodes.OfType<FieldDeclarationSyntax>()
        .Where(field => field.Modifiers.Any(modifier => modifier.Text is "const" or "static"))
        .SelectMany(field => field.Declaration.Variables)
        .Where(variable => variable.Initializer is not null)
        .ToLookup(variable => (TypeAround(variable), variable.Identifier.Text), variable => variable.Initializer!.Value);

    public static string? TypeAround(SyntaxNode node) => node.FirstAncestorOrSelf<TypeDeclarationSyntax>()?.Identifier.Text;

    /// <summary>Follows constants, lists, loops over them and choices. What is only known at run time gives nothing.</summary>
    public IEnumerable<string> ValuesOf(ExpressionSyntax expression) => expression switch
    {
        LiteralExpressionSyntax { Token.Value: string text } => [text],
        IdentifierNameSyntax name when LoopDeclaring(name) is { } loop => ValuesOf(loop.Expression),
        IdentifierNameSyntax name => fixedFields[(TypeAround(name), name.Identifier.Text)].SelectMany(ValuesOf),
        MemberAccessExpressionSyntax member =>
            fixedFields[(member.Expression.GetLastToken().Text, member.Name.Identifier.Text)].SelectMany(ValuesOf),
        ConditionalExpressionSyntax choice => ValuesOf(choice.WhenTrue).Concat(ValuesOf(choice.WhenFalse)),
        SwitchExpressionSyntax choice => choice.Arms.SelectMany(arm => ValuesOf(arm.Expression)),
        CastExpressionSyntax cast => ValuesOf(cast.Expression),
        CollectionExpressionSyntax list =>
            list.Elements.OfType<ExpressionElementSyntax>().SelectMany(item => ValuesOf(item.Expression)),
        _ => [],
    };

    /// <summary>
    /// Ancestors run from the inside out, so the innermost loop wins. The name must stand in the
    /// loop's body; matching one in the loop's own collection would send ValuesOf round the same
    /// loop without end.
    /// </summary>
    private static ForEachStatementSyntax? LoopDeclaring(IdentifierNameSyntax name) => name.Ancestors()
        .OfType<ForEachStatementSyntax>()
        .FirstOrDefault(loop => loop.Identifier.Text == name.Identifier.Text && loop.Statement.Contains(name));
}
