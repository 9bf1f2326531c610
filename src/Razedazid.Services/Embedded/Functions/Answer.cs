namespace Razedazid.Services.Embedded;

/// <summary>What a function returns. A refusal is an answer too: an error would make the game retry for ever.</summary>
internal sealed class Answer : OrderedDictionary<string, object?>
{
    public const int InvalidRequest = -999;

    public Answer(int resultCode = 0) => this["resultCode"] = (long)resultCode;
}
