/*
 * Gives service failures one exception type, whose Error lets callers choose by kind instead of by
 * message text.
 */
namespace Razedazid.Services;

public enum EServiceError
{
    Internal,
    Unavailable,
    Unauthenticated,
    PermissionDenied,
    NotFound,
    InvalidArgument,
    AlreadyExists,
}

public sealed class ServiceException(EServiceError error, string message, Exception? cause = null) : Exception(message, cause)
{
    public EServiceError Error { get; } = error;
}
