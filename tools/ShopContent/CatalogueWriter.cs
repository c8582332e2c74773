using System.Text.Json;

namespace ShopContent;

/// <summary>Writes a shop catalogue: one entry an item in page order, key and id counting from 1.</summary>
public static class CatalogueWriter
{
    public static void Write(string file, string atlas, string[][] pages)
    {
        var entries = new List<string>();
        var key = 0;
        for (var page = 0; page < pages.Length; page++)
            foreach (var name in pages[page])
            {
                key++;
                entries.Add($"  {{\"id\": {key}, \"key\": {key}, \"name\": {Quote(name)}, \"atlas\": {Quote(atlas)}, \"page\": {page + 1}, \"position\": {key}, \"icon\": {Quote(name)}}}");
            }
        File.WriteAllText(file, "[\n" + string.Join(",\n", entries) + "\n]\n");
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
