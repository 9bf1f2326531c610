namespace Razedazid.Foundation.Tests;

/// <summary>A card under the popups that repeats while it is held, as a battle's unit card deploys.</summary>
public abstract class CardUnderPopupsTest : FoundationTest
{
    protected CardUnderPopupsTest()
    {
        var card = FullScreen("card").With(new Image()).With(new Button());
        card.Add(new PellgroveButtonExtension()).onLongPress.Add(() => CardRepeats++);
        card.Require<Button>().OnClick.Add(() => CardClicks++);
        card.SetParent(Root);
        card.SiblingIndex = 0;
        Host.RunFrames();
    }

    protected int CardRepeats { get; set; }

    protected int CardClicks { get; set; }
}
