using System.Globalization;

namespace Razedazid.Game.Screens.Lobby;

/// <summary>A notice as it is shown. A text is in the current language, else in English, else null.</summary>
internal static class NoticeTexts
{
    extension(Notice notice)
    {
        public string? ShownHeadline => Choose(notice.title);

        public string? ShownBody => Choose(notice.text);

        public string ShownDate => Util.ToLocal(notice.date).ToString("yyyy-MM-dd  HH:mm:ss", CultureInfo.InvariantCulture);
    }

    private static string? Choose(IReadOnlyDictionary<string, string> texts) =>
        texts.GetValueOrDefault(Localizer.Language) ?? texts.GetValueOrDefault("en");
}
