namespace Razedazid.Desktop;

/// <summary>The game cannot start for a reason the player can mend. The message is the one line they are shown.</summary>
internal sealed class StartupException(string message) : Exception(message);
