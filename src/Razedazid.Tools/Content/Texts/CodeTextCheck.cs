using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Razedazid.Tools;

/// <summary>Every term that the code names exists, and is given the parameters that its text uses.</summary>
public sealed partial class CodeTextCheck : RuleCheck
{
    private static readonly string[] Translators = ["loc", "SetTerm", nameof(Localizer.Translate)];

    protected override void Check(ProjectContent content)
    {
        foreach (var node in content.Sources.SelectMany(source => source.GetRoot().DescendantNodes()))
        {
            if (TextOf(node) is { } text && TermStart().IsMatch(text))
            {
                CheckLiteral(node, text, content.Texts);
            }
            else if (node is InterpolatedStringExpressionSyntax { Contents: [InterpolatedStringTextSyntax start, ..] } composed
                && TermStart().IsMatch(start.TextToken.ValueText))
            {
                var pattern = string.Concat(composed.Contents.Select(part =>
                    part is InterpolatedStringTextSyntax fixedPart ? Regex.Escape(fixedPart.TextToken.ValueText) : ".*"));
                RequireFamily(node, pattern, content.Texts);
            }
        }
    }

    private static string? TextOf(SyntaxNode node) =>
        node is LiteralExpressionSyntax literal && literal.IsKind(SyntaxKind.StringLiteralExpression)
            ? literal.Token.ValueText : null;

    /// <summary>The names in <c>loc("term", ("A", a), ("B", b))</c>; null where the code does not spell them out.</summary>
    private static List<string>? ParametersPassed(SyntaxNode term)
    {
        if (term.Parent is not ArgumentSyntax { Parent.Parent: InvocationExpressionSyntax call } argument)
        {
            return null;
        }

        var names = call.ArgumentList.Arguments.SkipWhile(other => other != argument).Skip(1)
            .Select(next => next.Expression is TupleExpressionSyntax pair ? TextOf(pair.Arguments[0].Expression) : null)
            .ToList();
        var translates = Translators.Contains(call.Expression.GetLastToken().ValueText);
        return names.Contains(null) || (names.Count == 0 && !translates) ? null : [.. names.OfType<string>()];
    }

    /// <summary>
    /// "IAP/" also begins the catalogue's folders in the file storage, which end in a slash or have a second one.
    /// </summary>
    [GeneratedRegex("^((UI|K|Goods|Tooltip|Texts|Villain)/|IAP/[^/.]+$)")]
    private static partial Regex TermStart();

    private void CheckLiteral(SyntaxNode node, string text, TextTable texts)
    {
        if (texts.Terms.ContainsKey(text))
        {
            var missing = ParametersPassed(node) is { } passed ? texts.ParametersOf(text).Except(passed).ToList() : [];
            Require(missing.Count == 0, ProjectContent.PlaceOf(node), $"{text} is not given {string.Join(", ", missing)}");
        }
        else if (text[^1] is '/' or '#' or '_'
            || (node.Parent is BinaryExpressionSyntax sum && sum.IsKind(SyntaxKind.AddExpression) && sum.Left == node))
        {
            RequireFamily(node, Regex.Escape(text) + ".+", texts);
        }
        else
        {
            Require(false, ProjectContent.PlaceOf(node), $"{text} has no text");
        }
    }

    /// <summary>A term that is put together at run time can only be checked for having some text that fits.</summary>
    private void RequireFamily(SyntaxNode node, string pattern, TextTable texts) =>
        Require(texts.Terms.Keys.Any(new Regex($"^{pattern}$").IsMatch), ProjectContent.PlaceOf(node), $"no text fits {node}");
}
