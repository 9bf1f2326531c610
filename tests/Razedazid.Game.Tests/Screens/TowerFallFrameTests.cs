using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>What the frames show as an enemy tower falls, from one screen to the next.</summary>
public sealed class TowerFallFrameTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheFieldStaysDimmedFromTheVictoryMarkIntoTheResult(int width, int height)
    {
        using var game = new GameDriver(new HeadlessOptions { Width = width, Height = height });
        game.StartInBattle(PreparedSave.Early, player => player.LandData.TowerId = player.LandData.StageId).RunFrames(2);
        var emblem = CombatView.I.victoryMark.emblem.SceneObject.Require<CanvasGroup>();
        BridgeSystem.I.EndGameProcess(win: true).Forget();
        game.RunUntil(() => emblem.Alpha == 1);
        game.RunSeconds(1.2f);
        game.Click(Screen.Size / 2);
        game.RunUntil(() => emblem.Alpha < 1);

        // From the emblem's first faded frame to the first in which the result is drawn.
        List<float> brightness = [];
        var besideTheResult = 0f;
        do
        {
            game.RunFrames(1);
            game.DrawSettled();
            brightness.Add(MeanBrightness(game, width, height));
            besideTheResult = PellgrovePopupManager.I.IsAnyPopupDrawn ? besideTheResult : SidesBrightness(game, width, height);
        }
        while (!PellgrovePopupManager.I.IsAnyPopupDrawn);

        Assert.True(brightness.Count > 2);
        Assert.All(brightness, shade => Assert.InRange(shade, 0, brightness[0] + 0.01f));

        // Once the result is in, its own dimmer alone lies over the field: the mark's is not left under it.
        game.RunSeconds(1);
        game.DrawSettled();
        Assert.InRange(SidesBrightness(game, width, height), besideTheResult * 0.8f, besideTheResult * 1.25f);
    }

    [Fact]
    public void TheSpoilsShowWhatTheTowerPaidFromTheFrameTheRelicChoiceCloses()
    {
        using var game = new GameDriver();
        game.StartInBattle(PreparedSave.Midway with { Tower = 2 }).RunSeconds(3);
        var ether = game.Find("Spoils").GetInChildren<GameRewardPanel>()!.currencyButtonDic[ECurrency.EtherElement];
        var before = BridgeSystem.I.GetCurrencyReward(ECurrency.EtherElement);
        StageSystem.I.SetTowerHp(ETeam.Enemy, 0);
        var choice = game.WaitFor<PopupVictory>();
        game.RunSeconds(1.5f);

        var shown = ShownFrames.Note(
            () => !choice.IsAlive(), () => (ether.Amount, BridgeSystem.I.GetCurrencyReward(ECurrency.EtherElement)));
        game.Click(game.Find("Take", game.Find<RelicRewardItem>().SceneObject));
        game.RunFrames(3);

        Assert.True(shown[0].Item2 > before, "The tower paid nothing.");
        Assert.All(shown, frame => Assert.Equal(frame.Item2, frame.Amount));
    }

    // The median over the strips left and right of the result's panel, which a few confetti cannot sway.
    private static float SidesBrightness(GameDriver game, int width, int height)
    {
        List<float> shades = [];
        foreach (var x in (float[])[0.04f, 0.08f, 0.12f, 0.88f, 0.92f, 0.96f])
        {
            for (var row = 0; row < 18; row++)
            {
                var color = game.DrawnColorAt(new Vector2(x * width, (row + 0.5f) * height / 18));
                shades.Add((color.R + color.G + color.B) / 3);
            }
        }

        shades.Sort();
        return shades[shades.Count / 2];
    }

    // The mean over a grid of points, clear of the screen's edges.
    private static float MeanBrightness(GameDriver game, int width, int height)
    {
        const int Columns = 32;
        const int Rows = 18;
        var sum = 0f;
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var color = game.DrawnColorAt(new Vector2((column + 0.5f) * width / Columns, (row + 0.5f) * height / Rows));
                sum += (color.R + color.G + color.B) / 3;
            }
        }

        return sum / (Columns * Rows);
    }
}
