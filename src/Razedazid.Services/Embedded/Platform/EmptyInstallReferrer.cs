/*
 * Answers each referrer request with an otherwise empty success through the call queue, or with a
 * failed answer when the call throws a ServiceException.
 */
namespace Razedazid.Services.Embedded;

/// <summary>No advertisement leads to a desktop install, so the referrer is empty.</summary>
internal sealed class EmptyInstallReferrer(CallQueue calls) : IInstallReferrer
{
    public void Request(Action<InstallReferrerData> onAnswer) => _ = AnswerAsync(onAnswer);

    private async Task AnswerAsync(Action<InstallReferrerData> onAnswer)
    {
        InstallReferrerData answer;
        try
        {
            answer = await calls.Call("referrer", _ => new InstallReferrerData { IsSuccess = true });
        }
        catch (ServiceException error)
        {
            answer = new InstallReferrerData { Error = error.Message };
        }

        // This stands outside the try, so an exception here does not produce a second answer.
        calls.Deliver(() => onAnswer(answer));
    }
}
