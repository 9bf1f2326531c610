namespace Razedazid.Game.Backend;

/// <summary>
/// What a player is told about a failed service call. The services' own messages name the call and its detail; they are
/// for the log and the reports.
/// </summary>
public static class ServiceErrorText
{
    /// <summary>Words for the player when a service call failed; otherwise the error's own message.</summary>
    public static string Of(Exception error) => FailedCall(error) is { } failure
        ? Util.loc(TermOf(failure.Error)) ?? failure.Message
        : error.Message;

    private static ServiceException? FailedCall(Exception? error)
    {
        while (error is not null and not ServiceException)
        {
            error = error.InnerException;
        }

        return error as ServiceException;
    }

    private static string TermOf(EServiceError error) => error switch
    {
        EServiceError.Unavailable => "Service/Unavailable",
        EServiceError.Unauthenticated => "Service/Unauthenticated",
        EServiceError.PermissionDenied => "Service/PermissionDenied",
        EServiceError.NotFound => "Service/NotFound",
        _ => "Service/Internal",
    };
}
