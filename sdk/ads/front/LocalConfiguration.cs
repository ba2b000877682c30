using System.Text;
using System.Xml;
using Claunia.PropertyList;

namespace Vantrel.QuickLane;

/// <summary>The property list that ships with the app.</summary>
static class LocalConfiguration
{
    const string Resource = "Android/AndroidConfiguration";

    /// <returns>Each value as a text. Nothing when the list is missing or damaged, or its root is no dictionary.</returns>
    public static Dictionary<string, string> Load(ContentLibrary content)
    {
        if (content.TextResource(Resource) is not { } text) return [];
        try
        {
            return XmlPropertyListParser.Parse(Encoding.UTF8.GetBytes(text)) is NSDictionary root
                ? root.ToDictionary(entry => entry.Key, entry => entry.Value?.ToString() ?? "")
                : [];
        }
        catch (Exception error) when (error is XmlException or FormatException or ArgumentException or PropertyListException)
        {
            Log.ErrorFormat("QLSDK :: {0} cannot be read :: {1}", Resource, error.Message);
            return [];
        }
    }
}
