/*
 * Feeds small pieces of source text to the content checks and compares the problem they report
 * with the expected one. Each case writes Screen.cs into its own temporary folder, pairs that
 * folder with the content directory beside the test program, and allows one problem at most. A
 * null expectation means that the checks must stay silent.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Content;

public sealed class ReferenceCheckTests : IDisposable
{
    /// <summary>
    /// Only Home is used in an Address attribute, so Gone leads nowhere. ShowPopup takes an address
    /// and Say a text, which is why the same string is a problem in one and not in the other.
    /// </summary>
    private const string Declarations = """
        class Shop { public const string Home = "FullPopup-Shop", Gone = "FullPopup-Gone"; }
        class Templates { [Address(Shop.Home)] static void Build() { } }
        class Popups { void ShowPopup<T>(string address) { } void Say(string text) { } }
        """;

    private readonly string sources = Directory.CreateTempSubdirectory("sources").FullName;

    public void Dispose() => Directory.Delete(sources, recursive: true);

    [Theory]
    [InlineData("""popups.ShowPopup<Shop>(Shop.Home)""", null)]
    [InlineData("""popups?.ShowPopup<Shop>(open ? Shop.Home : Shop.Gone)""", "nothing has the address FullPopup-Gone")]
    [InlineData("""popups.Say("FullPopup-Gone")""", null)]
    [InlineData("""AudioClip.At("Whoosh")""", null)]
    [InlineData("""foreach (var key in ["Goods", "Woosh"]) AudioClip.At(key)""", "nothing has the address Woosh")]
    [InlineData("""player.clipAddrs = ["MusicLogin", "MusicLogout"]""", "nothing has the address MusicLogout")]
    [InlineData("""Show("icons/ui/mail", "icons/ui", "icons/ui/arrow-" + side, $"scenes/cut-{number}")""", null)]
    [InlineData("""Show("icons/ui/mai")""", "no picture fits \"icons/ui/mai\"")]
    [InlineData("""Show($"scenes/page-{number}")""", "no picture fits $\"scenes/page-{number}\"")]
    [InlineData("""Show("<sprite name=stone> <sprite name={0}>")""", null)]
    [InlineData("""Show("<sprite name=\"Pebble\">")""", "there is no inline sprite Pebble")]
    public void A_reference_in_code_must_lead_somewhere(string code, string? expected)
    {
        File.WriteAllText(Path.Combine(sources, "Screen.cs"), $"{code};\n{Declarations}");
        var content = new ProjectContent(Path.Combine(AppContext.BaseDirectory, "content"), sources);
        IContentCheck[] checks = [new AddressCheck(), new CodePictureCheck(), new IconCheck()];

        // All three checks see each snippet, and SingleOrDefault throws on a second problem, so a
        // false alarm from any of them fails the case.
        var problem = checks.SelectMany(check => check.FindProblems(content)).SingleOrDefault();

        // Drops what stands before the first colon and space, and keeps any later ones.
        Assert.Equal(expected, problem?.Split(": ", 2)[1]);
    }

    /// <summary>
    /// The message names the reader for its own parts, while a key read through another object,
    /// such as counter, is only reported when no template has it.
    /// </summary>
    [Theory]
    [InlineData("PopupDefeat", """Use(gameObjects["reward"], texts["wave"], buttons["adsButton"])""", null)]
    [InlineData("PopupDefeat", """Use(images["wave"])""", "no template of PopupDefeat has \"wave\" in images")]
    [InlineData("PopupDefeat", """Use(gameObjects["value"])""", "no template of PopupDefeat has \"value\" in gameObjects")]
    [InlineData("PopupDefeat", """Part("wavy")""", "no template of PopupDefeat has \"wavy\" in gameObjects")]
    [InlineData("PopupDefeat", """Use(counter?.texts["value"], counter.texts["valeu"])""", "no template has \"valeu\" in texts")]
    [InlineData("Letter", """Use(texts["en"])""", null)]
    public void A_part_that_is_read_must_be_in_a_template_of_its_reader(string reader, string code, string? expected)
    {
        // Part passes its parameter on as a key to gameObjects, so a literal given to Part has to
        // be checked like a direct read.
        File.WriteAllText(Path.Combine(sources, "Screen.cs"), $$"""
            class {{reader}} { void Show() => {{code}}; object Part(string key) => gameObjects.GetValueOrDefault(key); }
            """);
        var content = new ProjectContent(Path.Combine(AppContext.BaseDirectory, "content"), sources);

        Assert.Equal(expected, new PartKeyCheck().FindProblems(content).SingleOrDefault()?.Split(": ", 2)[1]);
    }
}
