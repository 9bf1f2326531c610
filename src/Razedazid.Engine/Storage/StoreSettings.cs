namespace Razedazid.Engine.Storage;

/// <summary>
/// How the <see cref="LocalStore"/> is encrypted. A class, not a record, so that printing it hides the password.
/// </summary>
public sealed class StoreSettings(string password)
{
    internal string Password { get; } = password;
}
