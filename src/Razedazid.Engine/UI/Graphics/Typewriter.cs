/*
 * Reveals a label's text by raising its visible character count on each tick. Both a normal ending
 * and an early one go through Skip, so OnFinished is raised in one place.
 */
namespace Razedazid.Engine.UI;

/// <summary>Types texts into the label on its object at a steady pace, in unscaled time.</summary>
public sealed class Typewriter : Component
{
    /// <summary>
    /// Keeps fractions between ticks: at 40 characters a second, ticks of 0.01 s add 0.4, and the
    /// third shows the first character.
    /// </summary>
    private float _typed;

    public float CharactersPerSecond { get; set; } = 40;

    public bool IsTyping { get; private set; }

    public SceneEvent OnFinished { get; } = new();

    public void Type(string text)
    {
        var label = Require<Label>();
        (label.Text, label.VisibleCharacters) = (text, 0);
        (_typed, IsTyping) = (0, true);
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Skip()
    {
        if (IsTyping)
        {
            // Cleared before the event, so a handler can start the next text with Type.
            IsTyping = false;
            Require<Label>().VisibleCharacters = int.MaxValue;
            OnFinished.Invoke();
        }
    }

    protected internal override void Tick()
    {
        if (!IsTyping)
        {
            return;
        }

        var label = Require<Label>();
        _typed += GameTime.UnscaledDelta * CharactersPerSecond;
        if (_typed >= label.CharacterCount)
        {
            Skip();
        }
        else
        {
            label.VisibleCharacters = (int)_typed;
        }
    }
}
