/*
 * Checks how runes are counted, marked, saved and loaded. AddRune changes the runes in memory and
 * makes them due for saving, SaveRunesIfDirty writes the RuneData document, and LoadRunes replaces
 * what is in memory with the server's content. Tests therefore save and reload to prove that
 * something was stored.
 */
namespace Razedazid.Game.Tests.Progression;

public sealed class RuneTests : ProgressionTest
{
    private static readonly RuneKey Common = new(ERuneId.StarlightRune, ERarityGrade.Common);
    private static readonly RuneKey Rare = new(ERuneId.StarlightRune, ERarityGrade.Rare);

    /// <summary>
    /// Levels begin at 1, 2, 4 and 8 copies. Five copies are level 3, reached at 4, with 1 copy
    /// towards the 4 that lead on to 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(5, 3, 1, 4)]
    [InlineData(8, 4, 0, 8)]
    public void EveryDoublingOfCopiesIsALevel(int copies, int level, int exp, int required)
    {
        Player.AddRune(Common, copies);
        Assert.Equal(
            (level, exp, required),
            (Player.GetRuneLevel(Common), Player.GetRuneExp(Common), Player.GetRuneRequiredExp(Common)));
    }

    [Fact]
    public void CopiesEquipmentAndMarksSurviveAReload()
    {
        Player.AddRune(Common, 2);
        Player.MarkRunesWatched();
        // The third copy stays within level 2, so the badge remains unlit; the fourth reaches
        // level 3 and sets the level-up mark.
        Player.AddRune(Common);
        Assert.False(IsLit(ERedDot.Rune));
        Player.AddRune(Common);
        Player.AddRune(Rare);
        Player.EquipRune(Rare);
        // Equipping the same rune again must not add a second entry.
        Player.EquipRune(Rare);

        Await(Player.SaveRunesIfDirty());
        Await(Player.LoadRunes());

        var expected = Document("""
            { 'Runes': { 'StarlightRune': { '0': 4, '2': 1 } }, 'EquippedRunes': { 'StarlightRune': [2] },
              'NewRunes': { 'StarlightRune': [2] }, 'LUPRunes': { 'StarlightRune': [0] } }
            """);
        Assert.Empty(Util.FindDifferences(expected, ServerDocument("RuneData")!));
        Assert.Equal([Rare], Player.EquippedRunes);
        Assert.Equal(
            (4, false, true, true),
            (Player.GetRuneCount(Common), Player.IsNew(Common), Player.IsLUP(Common), Player.IsNew(Rare)));
        Assert.True(IsLit(ERedDot.Rune) && !Player.HasEmptyRuneSlot());
        // A load leaves nothing due for saving, so the task is already complete.
        Assert.True(Player.SaveRunesIfDirty().IsCompleted);
    }

    [Fact]
    public void AHiddenBadgeComesBackWithANewRune()
    {
        var badge = SceneObject.Create("Badge");
        badge.Add(new RedDot { Key = ERedDot.Rune });
        Settle();
        Assert.False(badge.ActiveSelf);

        // The badge object is inactive by now, so it must learn of the new rune while hidden.
        Player.AddRune(Rare);
        Game.RunFrames();
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void TheOlderFlatLayoutLoadsItsKnownRunesUnmarked()
    {
        // Rune names stand at the top level here, without a Runes map. The unknown name, the value
        // that is no map and the numeric name must be skipped without failing the load.
        WriteServerDocument("RuneData", "{ 'StarlightRune': { '2': 3 }, 'MoonRune': { '0': 1 }, 'CalmRune': 7, '1': { '3': 1 } }");

        Await(Player.LoadRunes());

        Assert.Equal([Rare], Player.RuneSet);
        Assert.False(Player.HasNewRunes());
    }

    [Fact]
    public void RunesFromAFailedWriteGoOutWithTheNextSave()
    {
        Player.AddRune(Rare);
        // The failed write must leave the runes due for saving, or the next call would send
        // nothing and the reload would come back empty.
        WhileOffline(() => Assert.Throws<ServiceException>(() => Await(Player.SaveRunesIfDirty())));

        Await(Player.SaveRunesIfDirty());
        Await(Player.LoadRunes());

        Assert.Equal([Rare], Player.RuneSet);
    }

    [Fact]
    public void AFailedLoadKeepsNeitherEarlierNorHalfReadRunes()
    {
        Player.AddRune(Common);
        WhileOffline(() => Assert.Throws<ServiceException>(() => Await(Player.LoadRunes())));
        Assert.Empty(Player.RuneSet);

        // CalmRune is readable and comes before the bad grade, so a load that filled the set while
        // reading would leave it behind.
        WriteServerDocument("RuneData", "{ 'Runes': { 'CalmRune': { '0': 1 }, 'SpeedRune': { 'best': 1 } } }");
        Assert.Throws<FormatException>(() => Await(Player.LoadRunes()));
        Assert.Empty(Player.RuneSet);
        // Nothing is due after a failed load, so the emptied set cannot overwrite the server's
        // runes.
        Assert.True(Player.SaveRunesIfDirty().IsCompleted);
    }

    [Fact]
    public void OpenedBoxesAreSavedAndInputFreedEvenWhenTheyCannotBeShown()
    {
        SetAccountCurrency(ECurrency.RuneBoxT12345, 10);
        BreakPopup("SmallPopup-RandomRuneDraw");

        Player.OpenRuneBoxes();
        // The second call comes before a frame has run, and ten boxes must still give ten runes.
        Player.OpenRuneBoxes();
        Settle();
        Await(Player.LoadRunes());

        Assert.Equal((10, 0), (Player.RuneSet.Sum(Player.GetRuneCount), Player.GetCurrency(ECurrency.RuneBoxT12345)));
        Assert.False(IsInputBlocked);
    }
}
