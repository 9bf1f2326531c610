/*
 * Runs the desktop sign-in and the address lookup against a local HTTP listener. SignIn supplies
 * an OpenBrowser callback that records the authorization query and sends the redirect a browser
 * would send. Serve then answers the token request and records its form, so a test can compare
 * both ends of the exchange. Finish drives the frames until the task is done, since the work needs
 * both sockets and the app's loop.
 */
using System.Collections.Specialized;
using System.Net;
using System.Security.Authentication;
using System.Text;
using System.Web;

namespace Razedazid.Foundation.Tests;

public sealed class DesktopSignInTests : FoundationTest
{
    /// <summary>
    /// Both values hold characters that have a meaning in a form, so they arrive intact only if
    /// they are escaped.
    /// </summary>
    private const string Code = "c&de=1";
    private const string Secret = "s+cr&t";

    private readonly string provider = $"http://127.0.0.1:{DesktopGoogleSignIn.GetRandomUnusedPort()}";
    private NameValueCollection authorization = [];
    private NameValueCollection tokenForm = [];

    [Theory]
    [InlineData(200, "token")]
    [InlineData(400, "")]
    public void TheCodeIsExchangedWithItsVerifierAndNeverLogged(int status, string expected)
    {
        using var server = Serve(status);
        var result = Finish(SignIn(state => $"code={Uri.EscapeDataString(Code)}&state={state}").Login());

        // A refused exchange gives a pair of empty strings, not an exception, even though the
        // reply's body still holds a token.
        Assert.Equal((expected, expected), result);
        Assert.Equal((Code, Secret), (tokenForm["code"], tokenForm["client_secret"]));
        // The challenge sent to the browser must be the unpadded base64url SHA-256 of the verifier
        // sent later with the code.
        var challenge = DesktopGoogleSignIn.base64urlencodeNoPadding(DesktopGoogleSignIn.sha256(tokenForm["code_verifier"]!));
        Assert.Equal(challenge, authorization["code_challenge"]);
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains(Code));
    }

    [Theory]
    [InlineData("error=access_denied", "OAuth authorization error: access_denied.")]
    [InlineData("code=abc", "Malformed authorization response. code=(hidden)")]
    [InlineData("code=abc&state=foreign", "Received request with invalid state (foreign)")]
    [InlineData(null, "Google Login Canceled")]
    public void ABadOrMissingRedirectFailsAndFreesThePort(string? query, string message)
    {
        var login = SignIn(_ => query).Login();
        // With no redirect, 61 s of frame time run out the sign-in's limit; the other cases need
        // no time to pass.
        Host.RunSeconds(query is null ? 61 : 0);

        Assert.Equal(message, Assert.Throws<AuthenticationException>(() => Finish(login)).Message);
        // Start throws if the redirect prefix is still registered, so its success shows that the
        // failed login released it.
        using var next = new HttpListener { Prefixes = { authorization["redirect_uri"]! } };
        next.Start();
    }

    [Fact]
    public void ThePublicAddressIsWhatTheEchoServiceAnswers()
    {
        using var server = Serve(200);
        Util.IpEchoAddress = provider + "/ip";
        Assert.Equal("203.0.113.7", Finish(Util.GetIP()));
    }

    private DesktopGoogleSignIn SignIn(Func<string, string?> redirectQuery) => new()
    {
        AuthorizationHost = provider,
        ApiHost = provider,
        clientID = "client",
        clientSecret = Secret,
        OpenBrowser = url =>
        {
            authorization = HttpUtility.ParseQueryString(new Uri(url).Query);
            if (redirectQuery(authorization["state"]!) is { } query)
            {
                // Not awaited, because the sign-in that called this still has to go on and answer
                // the request.
                _ = new HttpClient().GetAsync($"{authorization["redirect_uri"]}?{query}");
            }

            return true;
        },
    };

    private HttpListener Serve(int status)
    {
        var listener = new HttpListener { Prefixes = { provider + "/" } };
        listener.Start();
        _ = Task.Run(async () =>
        {
            // Runs until the test disposes the listener, which makes the pending GetContextAsync
            // fail and ends the task.
            while (true)
            {
                var context = await listener.GetContextAsync();
                var isToken = context.Request.HttpMethod == "POST";
                // Only a POST replaces the recorded form; a GET, as for the address lookup, leaves
                // it alone.
                tokenForm = isToken ? HttpUtility.ParseQueryString(await new StreamReader(context.Request.InputStream).ReadToEndAsync()) : tokenForm;
                context.Response.StatusCode = status;
                context.Response.Close(Encoding.UTF8.GetBytes(isToken ? """{"access_token":"token","expires_in":3599}""" : "203.0.113.7"), false);
            }
        });
        return listener;
    }

    // Sockets take real time, which must not count towards the sign-in's own time limit.
    private static T Finish<T>(Task<T> task)
    {
        Assert.True(SpinWait.SpinUntil(() => { App.RunFrame(0); return task.IsCompleted; }, TimeSpan.FromSeconds(30)));
        // GetResult rethrows the task's own exception, where Result would wrap it in an
        // AggregateException and Assert.Throws would miss it.
        return task.GetAwaiter().GetResult();
    }
}
