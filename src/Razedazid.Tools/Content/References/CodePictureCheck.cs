using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Razedazid.Tools;

/// <summary>Every string in the code that begins with a folder of the art names a picture, wherever it is written.</summary>
public sealed class CodePictureCheck : RuleCheck
{
    protected override void Check(ProjectContent content)
    {
        var folders = content.Pictures.Select(address => address.Split('/')[0] + "/").Distinct().ToList();
        foreach (var node in content.Sources.SelectMany(source => source.GetRoot().DescendantNodes()))
        {
            if (node is LiteralExpressionSyntax { Token.Value: string text } && folders.Any(text.StartsWith))
            {
                // A string may also be a folder, or the start of an address that is completed at run time.
                var rest = (node.Parent is BinaryExpressionSyntax sum && sum.Left == node) || text[^1] == '/' ? ".+" : "(/.+)?";
                RequirePicture(Regex.Escape(text) + rest);
            }
            else if (node is InterpolatedStringExpressionSyntax { Contents: [InterpolatedStringTextSyntax start, ..] } composed
                && folders.Any(start.TextToken.ValueText.StartsWith))
            {
                RequirePicture(string.Concat(composed.Contents.Select(part =>
                    part is InterpolatedStringTextSyntax fixedPart ? Regex.Escape(fixedPart.TextToken.ValueText) : ".+")));
            }

            void RequirePicture(string pattern) => Require(
                content.Pictures.Any(new Regex($"^{pattern}$").IsMatch), ProjectContent.PlaceOf(node), $"no picture fits {node}");
        }
    }
}
