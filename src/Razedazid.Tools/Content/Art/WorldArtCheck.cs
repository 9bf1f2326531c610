/*
 * Builds the list of drawings that the enums, stages and template pictures call for, reports the
 * files that are not there, then parses the rig of each unit whose file exists. Check drives both
 * passes, and PathOf turns an address into a path for both. CheckRig compares the SVG with the
 * unit's entry in the design, so a change to a unit's Placement can make its drawing fail.
 */
using System.Xml;
using System.Xml.Linq;

namespace Razedazid.Tools;

/// <summary>Every unit, stage, tower, projectile and effect has its drawing, and every unit's rig fits its design.</summary>
internal sealed class WorldArtCheck : RuleCheck
{
    protected override void Check(ProjectContent content)
    {
        var units = Enum.GetValues<EUnitId>();
        // Skip(1) leaves out the first value of the unit and projectile enums, but the portraits
        // cover that unit too. A stage key packs land and stage, so 203 becomes backdrops/2-3.
        IEnumerable<string> addresses =
        [
            .. units.Select(id => $"portraits/{id}"),
            .. units.Skip(1).Select(id => $"units/{id}"),
            .. Enum.GetValues<EProjectileId>().Skip(1).Select(id => $"projectiles/{id}"),
            .. content.Design.Stages.Select(key => $"backdrops/{key / 100}-{key % 100}"),
            .. TowerTemplates.Pictures.Concat(EffectTemplates.Pictures).Select(picture => picture.Name),
        ];
        foreach (var address in addresses)
        {
            Require(File.Exists(PathOf(content, address)), $"art/{address}.svg", "is missing");
        }

        foreach (var id in units.Where(id => File.Exists(PathOf(content, $"units/{id}"))))
        {
            CheckRig(content, id);
        }
    }

    private static string PathOf(ProjectContent content, string address) =>
        Path.Combine(content.ContentFolder, "art", address + ".svg");

    private void CheckRig(ProjectContent content, EUnitId id)
    {
        var file = $"art/units/{id}.svg";
        try
        {
            var root = XElement.Load(PathOf(content, $"units/{id}"));
            var parts = root.Elements(root.Name.Namespace + "g").ToList();
            // A part without an id puts null in the set, which no data-parent value can match.
            var ids = parts.Select(part => (string?)part.Attribute("id")).ToHashSet();
            var flies = content.Design.UnitSpecs[id].Placement == EUnitPlacement.Air;
            Require(AttackStyle.Exists((string?)root.Attribute("data-attack")), file, "data-attack must name an attack style");
            Require(parts.All(part => part.Attribute("data-pivot") is not null), file, "every part needs a data-pivot");
            Require(
                parts.Attributes("data-parent").All(parent => ids.Contains(parent.Value)), file, "a data-parent names no part");
            Require(ids.Contains("wing-near") == flies, file, "air units, and only they, have wings");
            // Descendants leaves out the root element, and the whole attribute value must be
            // currentColor, so a longer style string that holds it does not count.
            Require(
                root.Descendants().Attributes().Any(paint => paint.Value == "currentColor"), file, "needs a sash in currentColor");
        }
        catch (XmlException error)
        {
            Require(false, file, error.Message);
        }
    }
}
