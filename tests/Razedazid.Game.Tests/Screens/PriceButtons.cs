using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>Whether the buttons that watch a price are shown as the balance stands.</summary>
internal static class PriceButtons
{
    /// <summary>A note of every frame from now on that shows a price button as if the balance were another.</summary>
    public static List<string> NoteFramesAtOddsWithTheBalance(GameDriver game) =>
        ShownFrames.Note(() => AtOdds(game).Any(), () => $"frame {GameTime.Frame}: {string.Join(", ", AtOdds(game))}");

    private static IEnumerable<string> AtOdds(GameDriver game)
    {
        foreach (var button in game.FindAll<PurchaseButton>())
        {
            if (button.Currency == ECurrency.None)
            {
                continue;
            }

            var isShort = PlayerDataManager.I.GetCurrency(button.Currency) < button.Amount;
            if (button.DisableIfNotEnough && Util.IsInteractable(button) == isShort)
            {
                yield return $"{button.SceneObject.Name} {(isShort ? "live" : "disabled")}";
            }

            if (button.DarkenIfNotEnough && LooksDark(button) is { } dark && dark != isShort)
            {
                yield return $"{button.SceneObject.Name} {(isShort ? "bright" : "dark")}";
            }
        }
    }

    private static bool? LooksDark(PurchaseButton button) =>
        button.Get<PellgroveButtonExtension>() is { canvasColorRoot: { } root } feel && root.Get<CanvasColorGroup>() is { } colors
            ? colors.groupColor == feel.disabledColor
            : null;
}
