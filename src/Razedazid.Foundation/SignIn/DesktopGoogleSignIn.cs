using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Razedazid.Foundation;

/// <summary>Signs in through the system browser: the OAuth 2.0 authorization-code flow with PKCE and a loopback redirect.</summary>
public sealed class DesktopGoogleSignIn
{
    public const string Address = "DesktopGoogleSignIn";

    private const string AcceptedTypes = "text/html,application/xhtml+xml,application/xml;q=0.9,*/*;q=0.8";
    private const float RedirectTimeoutSeconds = 60;

    private nint orgHwnd;

    public static DesktopGoogleSignIn I => Singleton<DesktopGoogleSignIn>.Instance;

    /// <summary>Scheme and host of the authorization page.</summary>
    public string AuthorizationHost { get; init; } = "";

    /// <summary>Scheme and host of the token and user-info endpoints.</summary>
    public string ApiHost { get; init; } = "";

    /// <summary>The page that the browser goes on to after the sign-in; none when empty.</summary>
    public string LandingPage { get; init; } = "";

    public string clientID { get; init; } = "";

    public string clientSecret { get; init; } = "";

    public Func<string, bool> OpenBrowser { get; init; } = UrlOpener.Open;

    public string authorizationEndpoint => AuthorizationHost + "/o/oauth2/v2/auth";

    public string tokenEndpoint => ApiHost + "/oauth2/v4/token";

    public string userInfoEndpoint => ApiHost + "/oauth2/v3/userinfo";

    public static async Task Load() => Singleton<DesktopGoogleSignIn>.Set(await Addresses.LoadAsync<DesktopGoogleSignIn>(Address));

    public static int GetRandomUnusedPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public static string randomDataBase64url(int length) => base64urlencodeNoPadding(RandomNumberGenerator.GetBytes(length));

    public static string base64urlencodeNoPadding(byte[] bytes) => System.Buffers.Text.Base64Url.EncodeToString(bytes);

    public static byte[] sha256(string text) => SHA256.HashData(Encoding.ASCII.GetBytes(text));

    public static void output(string text) => Log.Info(text);

    /// <summary>The access token, twice; two empty texts when the provider refuses the exchange or cannot be reached.</summary>
    /// <exception cref="AuthenticationException">The redirect was rejected, malformed or never came.</exception>
    public async Task<(string, string)> Login()
    {
        if (AuthorizationHost.Length == 0 || ApiHost.Length == 0)
        {
            throw new InvalidOperationException("Desktop sign-in needs its hosts and client id in the settings.");
        }

        var state = randomDataBase64url(32);
        var verifier = randomDataBase64url(32);
        var redirectUri = $"http://{IPAddress.Loopback}:{GetRandomUnusedPort()}/";
        output("redirect URI: " + redirectUri);

        var query = await ReceiveRedirect(redirectUri, AuthorizationRequest(redirectUri, state, verifier));
        return await performCodeExchange(CheckedCode(query, state), verifier, redirectUri);
    }

    public async Task<(string, string)> performCodeExchange(string code, string code_verifier, string redirectURI)
    {
        output("Exchanging code for tokens...");
        var body = $"code={Escape(code)}&redirect_uri={Escape(redirectURI)}&client_id={Escape(clientID)}"
            + $"&code_verifier={Escape(code_verifier)}&client_secret={Escape(clientSecret)}&scope=&grant_type=authorization_code";
        using var request = new HttpRequestMessage(HttpMethod.Post, tokenEndpoint);
        request.Content = new ByteArrayContent(Encoding.ASCII.GetBytes(body));
        request.Content.Headers.ContentType = new("application/x-www-form-urlencoded");
        try
        {
            using var answer = JsonDocument.Parse(await Send(request));
            var accessToken = answer.RootElement.GetProperty("access_token").GetString() ?? "";
            await userinfoCall(accessToken);
            return (accessToken, accessToken);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return ("", "");
        }
    }

    public async Task<string> userinfoCall(string access_token)
    {
        output("Making API Call to Userinfo...");
        using var request = new HttpRequestMessage(HttpMethod.Get, userInfoEndpoint);
        request.Headers.Authorization = new("Bearer", access_token);
        return await Send(request);
    }

    private static string Escape(string value) => Uri.EscapeDataString(value);

    private static async Task<string> Send(HttpRequestMessage request)
    {
        using var client = new HttpClient();
        request.Headers.Accept.ParseAdd(AcceptedTypes);
        using var response = await client.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode)
        {
            output("HTTP: " + response.StatusCode);
            output(body);
        }

        response.EnsureSuccessStatusCode();
        return body;
    }

    private static string CheckedCode(System.Collections.Specialized.NameValueCollection query, string sentState)
    {
        if (query["error"] is { } error)
        {
            throw new AuthenticationException($"OAuth authorization error: {error}.");
        }

        if (query["code"] is not { } code || query["state"] is not { } state)
        {
            // The code can be exchanged for a token, so it stays out of anything that may be logged.
            var shown = query.AllKeys.Select(key => $"{key}={(key == "code" ? "(hidden)" : query[key])}");
            throw new AuthenticationException("Malformed authorization response. " + string.Join('&', shown));
        }

        return state == sentState ? code : throw new AuthenticationException($"Received request with invalid state ({state})");
    }

    private string AuthorizationRequest(string redirectUri, string state, string verifier) =>
        $"{authorizationEndpoint}?response_type=code&scope=openid%20profile&redirect_uri={Escape(redirectUri)}"
        + $"&client_id={Escape(clientID)}&state={state}&code_challenge={base64urlencodeNoPadding(sha256(verifier))}"
        + "&code_challenge_method=S256";

    private async Task<System.Collections.Specialized.NameValueCollection> ReceiveRedirect(string redirectUri, string authorization)
    {
        using var listener = new HttpListener { Prefixes = { redirectUri } };
        listener.Start();
        output("Listening..");
        orgHwnd = WindowFocus.Remember();
        OpenBrowser(authorization);

        var timeout = new CancellationTokenSource();
        Util.Wait(RedirectTimeoutSeconds).Unscaled().OnComplete(timeout.Cancel);
        var redirect = Util.AsCancellable(listener.GetContextAsync(), timeout.Token);
        if (await redirect.WasCancelled())
        {
            throw new AuthenticationException("Google Login Canceled");
        }

        var context = await redirect;
        var query = context.Request.QueryString;
        WindowFocus.Restore(orgHwnd);
        await AnswerBrowser(context.Response);
        listener.Stop();
        Console.WriteLine("HTTP server stopped.");
        return query;
    }

    private async Task AnswerBrowser(HttpListenerResponse response)
    {
        var refresh = LandingPage.Length == 0 ? "" : $"<meta http-equiv='refresh' content='10;url={WebUtility.HtmlEncode(LandingPage)}'>";
        var page = Encoding.UTF8.GetBytes($"<html><head>{refresh}</head><body>Please return to the app.</body></html>");
        response.ContentType = "text/html; charset=utf-8";
        response.ContentLength64 = page.Length;
        await response.OutputStream.WriteAsync(page);
        response.Close();
    }
}
