using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Razedazid.Tools;

/// <summary>
/// Every key that the code spells out for one of a behaviour's tables is in that table in one of the behaviour's templates.
/// One is enough, because a behaviour's templates may differ in their parts. A read from another object's table is
/// satisfied by any behaviour, since the sources are not compiled and that object's type is not known.
/// </summary>
public sealed class PartKeyCheck : RuleCheck
{
    protected override void Check(ProjectContent content)
    {
        var nodes = content.Sources.SelectMany(source => source.GetRoot().DescendantNodes()).ToList();
        var reads = nodes.Select(ReadAt).OfType<Read>().ToList();
        if (reads.Count == 0)
        {
            return;
        }

        var (strings, parts) = (new CodeStrings(nodes), new TemplateParts(content.ContentFolder));
        foreach (var (owner, table, key) in reads.Where(read => read.Owner is null || TemplateParts.IsBehaviour(read.Owner)))
        {
            foreach (var use in SourcesOf(key, nodes))
            {
                foreach (var name in strings.ValuesOf(use))
                {
                    Require(parts.Has(owner, table, name), ProjectContent.PlaceOf(use),
                        $"no template{(owner is null ? "" : $" of {owner}")} has \"{name}\" in {table}");
                }
            }
        }
    }

    private static Read? ReadAt(SyntaxNode node) => node switch
    {
        ElementAccessExpressionSyntax { ArgumentList.Arguments: [var key] } access => ReadOf(access.Expression, key),
        InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax call, ArgumentList.Arguments: [var key, ..] }
            when call.Name.Identifier.Text is "GetValueOrDefault" or "TryGetValue" => ReadOf(call.Expression, key),
        _ => null,
    };

    private static Read? ReadOf(ExpressionSyntax table, ArgumentSyntax key)
    {
        var (name, owner) = (table.GetLastToken().Text, table is IdentifierNameSyntax ? CodeStrings.TypeAround(table) : null);
        return TemplateParts.Tables.ContainsKey(name) ? new Read(owner, name, key.Expression) : null;
    }

    /// <summary>The key itself or, where it is a method's parameter, what the method's own type passes for it.</summary>
    private static IEnumerable<ExpressionSyntax> SourcesOf(ExpressionSyntax key, List<SyntaxNode> nodes)
    {
        var method = key.FirstAncestorOrSelf<MethodDeclarationSyntax>();
        var index = method?.ParameterList.Parameters.IndexOf(parameter => parameter.Identifier.Text == key.ToString()) ?? -1;
        return index < 0
            ? [key]
            : nodes.OfType<InvocationExpressionSyntax>()
                .Where(call => call.Expression is IdentifierNameSyntax name && name.Identifier.Text == method!.Identifier.Text)
                .Where(call => CodeStrings.TypeAround(call) == CodeStrings.TypeAround(key))
                .SelectMany(call => call.ArgumentList.Arguments.Skip(index).Take(1))
                .Select(argument => argument.Expression);
    }

    /// <param name="Owner">The type that reads its own table; null for a read from another object.</param>
    private sealed record Read(string? Owner, string Table, ExpressionSyntax Key);
}
