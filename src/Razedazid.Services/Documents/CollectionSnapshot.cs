/*
 * Describes what a collection read or listener reports: the changed documents, with the kind of
 * each change.
 */
namespace Razedazid.Services;

public enum EDocumentChange
{
    Added,
    Modified,
    Removed,
}

public sealed record DocumentChange(EDocumentChange Kind, DocumentSnapshot Document);

public sealed record CollectionSnapshot(IReadOnlyList<DocumentChange> Changes);
