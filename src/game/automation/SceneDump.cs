/*
 * Turns the engine's present object tree into one JSON document and stores it in a file. Write
 * builds the document in memory through WriteTree, which adds the frame, the time and the active
 * scene's name and calls WriteObject for each object, and only then hands the bytes to the file
 * writer. An exception while the tree is walked therefore leaves the target file untouched.
 */
using System.Text.Json;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;

namespace Stairshot.Automation;

/// <summary>Writes the scene tree as JSON: every object in tree order, with its components and its text if it shows one.</summary>
public static class SceneDump
{
    public static void Write(EngineRuntime engine, string file)
    {
        using var stream = new MemoryStream();
        // Disposing the JSON writer here flushes its last bytes into the stream; the length read
        // below would otherwise fall short.
        using (var json = new Utf8JsonWriter(stream)) WriteTree(engine, json);
        // GetBuffer returns the whole backing array, spare capacity included, so it is cut to the
        // written length.
        AtomicFileWriter.Write(file, stream.GetBuffer().AsSpan(0, (int)stream.Length));
    }

    private static void WriteTree(EngineRuntime engine, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("frame", engine.clock.frameCount);
        json.WriteNumber("time", Math.Round(engine.clock.unscaledTimeExact, 3));
        json.WriteString("scene", SceneManager.GetActiveScene().name);
        json.WriteStartArray("objects");
        foreach (var obj in engine.AllObjects()) WriteObject(json, obj);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter json, GameObject obj)
    {
        json.WriteStartObject();
        json.WriteString("path", obj.path);
        json.WriteBoolean("activeSelf", obj.activeSelf);
        json.WriteBoolean("activeInHierarchy", obj.activeInHierarchy);
        json.WriteStartArray("components");
        foreach (var component in obj.components) json.WriteStringValue(component.GetType().Name);
        json.WriteEndArray();
        if (ShownText(obj) is { } text) json.WriteString("text", text);
        json.WriteEndObject();
    }

    private static string? ShownText(GameObject obj)
        => obj.GetComponent<Text>()?.text ?? obj.GetComponent<TextMesh>()?.text;
}
