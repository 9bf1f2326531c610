/*
 * Reads the backend settings of each country from a JSON file and translates country codes into
 * EServiceCountries. Load yields a map keyed by country, in the file's order. The property names
 * of RegionInfo have to match the JSON, since a property without a match silently keeps its
 * default.
 */
using System.Text.Json;

namespace Razedazid.Game.Backend;

public enum EServiceCountries
{
    TEST = 0,
    LIVE = 1,
}

/// <summary>The backend project of each service country.</summary>
public sealed class RegionSetting
{
    public RegionSettingMap regionSetting { get; init; } = [];

    public static RegionSetting Load(string contentFolder)
    {
        var json = File.ReadAllText(Path.Combine(contentFolder, "services", "regions.json"));
        return new RegionSetting { regionSetting = JsonSerializer.Deserialize<RegionSettingMap>(json)! };
    }

    public sealed class RegionSettingMap : OrderedDictionary<EServiceCountries, RegionInfo>;

    public sealed class RegionInfo
    {
        public bool enabled { get; init; }

        public string regionCode { get; init; } = "";

        public string localizationTerm { get; init; } = "";

        /// <summary>The address of the country's picture.</summary>
        public string image { get; init; } = "";

        public string fbProjectId { get; init; } = "";

        public string fbStorageBucket { get; init; } = "";

        public string fbAppIdAndroid { get; init; } = "";

        public string fbApiKeyAndroid { get; init; } = "";

        public string fbAppIdIOS { get; init; } = "";

        public string fbApiKeyIOS { get; init; } = "";

        public string fbMessageSenderId { get; init; } = "";

        public string fbDatabaseUrl { get; init; } = "";

        public static EServiceCountries ConvertStringToServiceCountry(string? text)
        {
            var code = text?.ToUpperInvariant();
            // Case does not matter: live gives LIVE. GB becomes UK, which is no member here and so
            // ends as TEST, like null or an unknown code.
            code = code == "GB" ? "UK" : code;
            // Comparing names keeps a numeric text such as 1 from matching, which Enum.TryParse
            // would accept.
            return Enum.GetValues<EServiceCountries>()
                .FirstOrDefault(country => country.ToString() == code, EServiceCountries.TEST);
        }

        public EServiceCountries GetServiceCountry() => ConvertStringToServiceCountry(regionCode);
    }
}
