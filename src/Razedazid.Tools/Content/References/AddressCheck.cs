using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Razedazid.Tools;

/// <summary>
/// Every address that the code spells out leads to a template, a picture or a sound clip. An address is whatever is given
/// to <see cref="Addresses"/>, to a list of music, or to a method whose first parameter is named <c>address</c>.
/// </summary>
public sealed class AddressCheck : RuleCheck
{
    private static readonly string[] AddressParameters = ["address", "addresses"];

    protected override void Check(ProjectContent content)
    {
        var nodes = content.Sources.SelectMany(source => source.GetRoot().DescendantNodes()).ToList();
        var strings = new CodeStrings(nodes);
        var takers = MethodsTakingAnAddress(nodes);
        var known = nodes.Select(AddressDefinedBy).OfType<ExpressionSyntax>().SelectMany(strings.ValuesOf)
            .Concat(content.Pictures).Concat(content.Clips).ToHashSet();

        foreach (var use in nodes.Select(node => AddressUsedBy(node, takers)).OfType<ExpressionSyntax>())
        {
            foreach (var address in strings.ValuesOf(use))
            {
                Require(known.Contains(address), ProjectContent.PlaceOf(use), $"nothing has the address {address}");
            }
        }
    }

    /// <summary>Calls are matched by name alone, so a name that also stands for a method taking other text is left out.</summary>
    private static HashSet<string> MethodsTakingAnAddress(IEnumerable<SyntaxNode> nodes) =>
    [
        .. nodes.OfType<MethodDeclarationSyntax>()
            .Where(method => method.ParameterList.Parameters is [{ Type: { } type }, ..] && type.ToString().Contains("string"))
            .GroupBy(method => method.Identifier.Text, method => method.ParameterList.Parameters[0].Identifier.Text)
            .Where(parameters => parameters.All(AddressParameters.Contains))
            .Select(parameters => parameters.Key),
    ];

    private static ExpressionSyntax? AddressDefinedBy(SyntaxNode node) => node switch
    {
        AttributeSyntax { ArgumentList.Arguments: [var first] } attribute when attribute.Name.ToString() == "Address" =>
            first.Expression,
        InvocationExpressionSyntax { ArgumentList.Arguments: [var first, ..] } call
            when call.Expression.ToString().StartsWith("Addresses.Register", StringComparison.Ordinal) => first.Expression,
        _ => null,
    };

    private static ExpressionSyntax? AddressUsedBy(SyntaxNode node, HashSet<string> takers) => node switch
    {
        InvocationExpressionSyntax { ArgumentList.Arguments: [var first, ..] } call
            when TakesAnAddress(call.Expression, takers) => first.Expression,
        AssignmentExpressionSyntax assignment when assignment.Left.GetLastToken().Text == nameof(PellgroveBGMPlayer.clipAddrs) =>
            assignment.Right,
        _ => null,
    };

    private static bool TakesAnAddress(ExpressionSyntax method, HashSet<string> takers) => method switch
    {
        MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax owner }
            when owner.Identifier.Text is nameof(Addresses) or nameof(AudioClip) => true,
        MemberAccessExpressionSyntax member => TakesAnAddress(member.Name, takers),
        MemberBindingExpressionSyntax member => TakesAnAddress(member.Name, takers),
        SimpleNameSyntax name => takers.Contains(name.Identifier.Text),
        _ => false,
    };
}
