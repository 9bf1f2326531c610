namespace Razedazid.Services;

public sealed record AuthProvider(string ProviderId, string Email);

/// <summary>A backend account. Its <see cref="UserId"/> stays the same across sign-ins and linking.</summary>
public sealed record AuthUser(string UserId, string DisplayName, string Email, IReadOnlyList<AuthProvider> Providers)
{
    public bool IsAnonymous => Providers.Count == 0;
}

/// <summary>Proof of an identity at a provider. A class, not a record, so that printing it does not show the code.</summary>
public sealed class AuthCredential
{
    public const string GameServicesProvider = "game-services";

    private AuthCredential(string providerId, string code) => (ProviderId, Code) = (providerId, code);

    public string ProviderId { get; }

    internal string Code { get; }

    public static AuthCredential FromGameServices(string serverAuthCode) => new(GameServicesProvider, serverAuthCode);
}

public interface IAuth
{
    /// <summary>The signed-in account; it is kept from one start of the game to the next.</summary>
    AuthUser? CurrentUser { get; }

    Task<AuthUser> SignInAnonymouslyAsync();

    Task<AuthUser> SignInAsync(AuthCredential credential);

    /// <summary>Fails with a message containing "already associated" when the credential belongs to another account.</summary>
    Task<AuthUser> LinkAsync(AuthCredential credential);

    Task<AuthUser> UpdateEmailAsync(AuthUser user, string email);

    Task DeleteAsync(AuthUser user);

    void SignOut();
}
