namespace Razedazid.Engine.Input;

/// <summary>The keys the game listens to. Typed characters arrive as text, not as keys.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,

    /// <summary>The platform's shortcut for it, such as Ctrl+A.</summary>
    SelectAll,
    Copy,
    Cut,
    Paste,
}
