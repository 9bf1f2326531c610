/*
 * Feeds hand-written layout JSON to the store and checks what gets built from it: visibility
 * rules, panels, broken nodes, missing templates, texts and icons. Each test passes a fragment to
 * Open, which wraps it in one category page, installs it as the layout and only then opens the
 * popup. The constructor has already created an account and marked one product as sold, and the
 * rules are judged against both. Tests then look for cards and panels in the opened store, or for
 * warnings in the game's log.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Tests.Screens.Store;

/// <summary>What a layout file can ask for beyond what the shipped one uses.</summary>
public sealed class StoreLayoutTests : IDisposable
{
    /// <summary>
    /// Members without the surrounding braces, so that a test can add more members to the same
    /// node, such as a rule or an icon.
    /// </summary>
    private const string Card = """ "prefab": "Cashshop-Product", "componentType": "CashProductButton" """;
    /// <summary>
    /// A launch date long past, so the condition holds whenever the test runs. Never is its
    /// opposite: an expiry date equally long past.
    /// </summary>
    private const string Always = """{ "type": "UTCLaunch", "value": "2001-01-01T00:00:00" }""";
    private const string Never = """{ "type": "UTCExpiry", "value": "2001-01-01T00:00:00" }""";

    private readonly SignedInGame game = new();

    public StoreLayoutTests()
    {
        ProgressionManagers.Template().Under(null);
        game.Run(PlayerDataManager.I.CreatePlayerData());
        // A next purchase date that never comes makes this product count as purchased. The id
        // "unsold" has no entry and so counts as not purchased.
        CashDataManager.I.Data.PurchasableDates["sold"] = DateTime.MaxValue;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A list of conditions holds only if all of them do, for showing and for hiding alike, and a
    /// card with both kinds of rule must pass both. A rule that cannot be read counts as not met:
    /// as showIf it hides the card, as hideIf it leaves it visible. The account is only moments
    /// old, so a launch 7 days after its creation still lies ahead, whereas 7 days after less 8
    /// before comes to a day ago and has passed.
    /// </summary>
    [Theory]
    [InlineData(""" "showIfPurchased": "sold" """, true)]
    [InlineData(""" "showIfPurchased": "unsold" """, false)]
    [InlineData(""" "hideIfPurchased": "sold" """, false)]
    [InlineData(""" "showIf": "text" """, false)]
    [InlineData(""" "hideIf": "text" """, true)]
    [InlineData($""" "showIf": [{Always}, {Always}], "hideIf": [{Always}, {Never}] """, true)]
    [InlineData($""" "showIf": [{Always}, {Never}] """, false)]
    [InlineData($""" "showIfPurchased": "sold", "hideIf": {Always} """, false)]
    [InlineData(""" "showIf": { "type": "isPurchasable", "productId": "sold" } """, false)]
    [InlineData(""" "showIf": { "type": "timeToLaunch", "time": "CreatedAccountDate", "after": "7.00:00:00" } """, false)]
    [InlineData(""" "showIf": { "type": "timeToLaunch", "time": "CreatedAccountDate", "after": "7", "before": "8" } """, true)]
    [InlineData(""" "showIf": { "type": "timeToExpire", "time": "CreatedAccountDate", "after": "01:00" } """, true)]
    [InlineData(""" "showIf": { "type": "timeToLaunch", "time": "NoSuchRecord" } """, false)]
    public void RulesHideACardAndWithItItsEmptyRow(string rules, bool shown)
    {
        var store = Open($$"""
            "Row": { "prefab": "Cashshop-Row", "componentType": "HorizontalLayoutPanel",
              "content": { "a": { {{Card}}, {{rules}} } } }
            """);

        // The row is looked up instead of the card, because a row with nothing left to show must
        // disappear together with it.
        Assert.Equal(shown, store.SceneObject.GetInChildren<HorizontalLayoutPanel>() is not null);
    }

    /// <summary>
    /// The empty node and the one whose component type does not belong in a layout add no card and
    /// do not stop the section after them from being built.
    /// </summary>
    [Fact]
    public void PanelsArrangeTheirContentAndUnknownNodesDoNoHarm()
    {
        var store = Open($$"""
            "Skipped": { },
            "Foreign": { "prefab": "Cashshop-Row", "componentType": "PopupStore", "content": { "x": { {{Card}} } } },
            "Section": { "prefab": "Cashshop-SubCategory", "componentType": "CashshopSubCategory", "color": "red", "content": {
              "Column": { "prefab": "Cashshop-Column", "componentType": "VerticalLayoutPanel",
                "content": { "a": { {{Card}} }, "b": { {{Card}} } } },
              "Row": { "prefab": "Cashshop-Row", "componentType": "HorizontalLayoutPanel",
                "content": { "sold": { {{Card}} }, "c": { {{Card}} } } },
              "Grid": { "prefab": "Cashshop-Grid", "componentType": "GridLayoutPanel", "columns": 3, "itemSize": [200, 250],
                "padding": [1, 2, 3, 4], "content": { "Tile": { "prefab": "Cashshop-PopupButton",
                  "componentType": "CashshopPopupButton", "popupName": "SmallPopup-RuneLibrary" } } } } }
            """);

        // The column's children come out in reverse order, b before a. In the row the sold card
        // moves behind c, although the layout names it first.
        Assert.Equal(["b", "a", "c", "sold"], store.SceneObject.GetAllInChildren<CashProductButton>().Select(c => c.productId));
        Assert.Equal(Color.Red, game.Find<CashshopSubCategory>().bg!.Color);
        var grid = game.Find<GridLayoutPanel>().Require<GridLayout>();
        // The second and third padding numbers change places on the way from the JSON array to the
        // Insets constructor: [1, 2, 3, 4] becomes (1, 3, 2, 4).
        Assert.Equal((3, new Vector2(200, 250), new Insets(1, 3, 2, 4)), (grid.Columns, grid.CellSize, grid.Padding));
        game.Find<CashshopPopupButton>().OnClick();
        game.WaitFor<PopupRuneLibrary>();
    }

    /// <summary>
    /// Each case breaks a different step: a template that does not exist, a template name that is a
    /// number, content that is a list instead of an object, and an icon that is a number. The
    /// warning has to name the node's key as well as the reason, so that a layout's author can find
    /// it.
    /// </summary>
    [Theory]
    [InlineData(""" "prefab": "Cashshop-Nothing" """, "there is no template at \"Cashshop-Nothing\"")]
    [InlineData(""" "prefab": 7, "componentType": "CashProductButton" """, "there is no template at 7")]
    [InlineData(""" "prefab": "Cashshop-Row", "componentType": "HorizontalLayoutPanel", "content": [] """, "at \"Cashshop-Row\"")]
    [InlineData(""" "prefab": "Cashshop-Product", "componentType": "CashProductButton", "icon": 7 """, "at \"Cashshop-Product\"")]
    public void ABadNodeIsLeftOutWithAWarningAndTheCardsBesideItAreBuilt(string bad, string warning)
    {
        var store = Open($$""" "a": { {{Card}} }, "broken": { {{bad}} }, "b": { {{Card}} } """);

        Assert.Equal(["a", "b"], store.SceneObject.GetAllInChildren<CashProductButton>().Select(card => card.productId));
        Assert.Contains(Warnings(), message => message.Contains("\"broken\"") && message.Contains(warning));
    }

    /// <summary>
    /// In the second case the template exists and only the icon is wrong, so nothing of the
    /// half-built card may stay behind and keep the row visible.
    /// </summary>
    [Theory]
    [InlineData(""" "prefab": "Cashshop-Nothing" """)]
    [InlineData(""" "prefab": "Cashshop-Product", "componentType": "CashProductButton", "icon": 7 """)]
    public void ARowWhoseOnlyCardIsLeftOutIsHiddenAsAnEmptyRowIs(string bad)
    {
        var store = Open($$"""
            "Row": { "prefab": "Cashshop-Row", "componentType": "HorizontalLayoutPanel", "content": { "broken": { {{bad}} } } }
            """);

        Assert.Null(store.SceneObject.GetInChildren<HorizontalLayoutPanel>());
    }

    [Fact]
    public void APageWhoseCommentHasNoTemplateIsBuiltWithoutIt()
    {
        var store = Open($$""" "a": { {{Card}} } """, page: """ "commentPrefab": "Cashshop-NoComment", """);

        // Single shows that the page still holds exactly its one card, so a missing comment
        // template costs the page nothing but the comment.
        Assert.Equal("a", Assert.Single(store.SceneObject.GetAllInChildren<CashProductButton>()).productId);
        Assert.False(game.Find<CashshopCategory>().commentPanel.ActiveSelf);
        Assert.Contains(Warnings(), message => message.Contains("\"Cashshop-NoComment\""));
    }

    [Fact]
    public void TextsFallBackToEnglishAndAnIconCannotComeFromOutsideItsFolder()
    {
        // Puts a real picture in the data folder for the "../" path to aim at, so that an empty
        // picture does not merely mean a missing file.
        File.Copy(IapManager.GetIconPath("key-ad.svg"), Path.Combine(game.DataFolder, "outside.svg"));
        game.Language = "ko";

        Open($$"""
            "a": { {{Card}}, "icon": "../outside.svg", "titleText": { "en": "Title" }, "subTitleText": { "ko": "부제" } }
            """);

        var card = game.Find<CashProductButton>();
        Assert.Null(card.rawImages["ProductImage"].Picture);
        // The title has no Korean text and falls back to English, while the subtitle has one and
        // uses it.
        Assert.Equal(("Title", "부제"), (card.texts["ProductTitle"].Text, card.texts["ProductSubTitle"].Text));
        game.Language = "en";
        // The fallback works only towards English: a text given in Korean alone reads "Missing!"
        // there. The open card follows the change of language without being rebuilt.
        Assert.Equal("Missing!", card.texts["ProductSubTitle"].Text);
    }

    private IEnumerable<string> Warnings() =>
        game.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    /// <param name="page">More members of the page's node, each followed by a comma.</param>
    private PopupStore Open(string content, string page = "")
    {
        // The layout must be in place before the popup is opened, since the page is built from it.
        // The page argument is inserted ahead of "prefab", which is why each of its members needs
        // a trailing comma.
        IapManager.I.LayoutJ = JsonNode.Parse($$"""
            { "Category-Key": { {{page}} "prefab": "Cashshop-Category", "componentType": "CashshopCategory",
              "content": { {{content}} } } }
            """)!.AsObject();
        return game.Open<PopupStore>(PopupStore.Address);
    }
}
