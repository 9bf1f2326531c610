namespace Razedazid.Game.Screens.Battle;

/// <summary>For a popup that is all template and needs no code of its own.</summary>
public sealed class BasePopup : PellgrovePopup;
