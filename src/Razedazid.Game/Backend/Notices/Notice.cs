namespace Razedazid.Game.Backend;

public sealed class Notice(DocumentSnapshot document)
{
    public bool opened { get; set; }

    public string noticeId { get; } = document.Id;

    public DateTime date { get; } = document.TimeOrMinimum("date");

    /// <summary>"notice", "event" or "update".</summary>
    public string tab { get; } = document.Has("tab") ? document.GetText("tab") : "notice";

    /// <summary>By language code.</summary>
    public IReadOnlyDictionary<string, string> title { get; } = document.TextsByLanguage("title");

    /// <summary>By language code.</summary>
    public IReadOnlyDictionary<string, string> text { get; } = document.TextsByLanguage("text");
}

/// <summary>The ids of the notices that were opened on this device.</summary>
public sealed class NoticeData
{
    // Saves carry this spelling.
    public List<string> opendedList = [];
}
