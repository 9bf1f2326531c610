/*
 * Checks the texts that name goods with an amount, by setting the driver's language and calling
 * GoodsTexts directly, with no screen open.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class GoodsTextsTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only an amount of 1 takes the singular, so 0 is plural too. A numbered rune box and the
    /// random rune term both come out as "Rune Boxes".
    /// </summary>
    [Theory]
    [InlineData("en", "Goods/#Key", 100, "Keys x 100")]
    [InlineData("en", "Goods/#Key", 1, "Key x 1")]
    [InlineData("en", "Goods/#Key", 0, "Keys x 0")]
    [InlineData("en", "Goods/#RuneBoxT12345", 2, "Rune Boxes x 2")]
    [InlineData("en", "UI/#랜덤룬", 10, "Rune Boxes x 10")]
    [InlineData("ko", "Goods/#Key", 100, "열쇠 x 100")]
    public void AnyAmountButOneNamesTheGoodsInThePlural(string language, string name, long amount, string expected)
    {
        game.Language = language;

        Assert.Equal(expected, GoodsTexts.NameAndAmount(name, amount));
    }

    [Fact]
    public void EveryCurrencyWithANameCanBeCountedInEitherLanguage()
    {
        var names = Enum.GetValues<ECurrency>().Select(currency => $"Goods/#{currency}").Where(Localizer.HasTerm).ToList();
        // Guards against an empty list, on which Assert.All would pass without checking anything.
        Assert.Contains("Goods/#Stone", names);

        foreach (var language in Localizer.Languages)
        {
            game.Language = language;
            // The leading \S makes a missing or blank name fail.
            Assert.All(names, name => Assert.Matches(@"^\S.* x 2$", GoodsTexts.NameAndAmount(name, 2)));
        }
    }
}
