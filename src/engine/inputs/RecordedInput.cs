/*
 * Holds one step's input as a value that can be compared, written as JSON and played back. Of
 * copies a live InputState, ToJson and FromJson carry the copy to and from a JsonObject, and
 * FillFrame puts it into an InputFrame. SameAs compares the arrays by content and in order, which
 * the record's generated equality would not do, so it relies on the sorting done in Of.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Stairshot.Engine.Inputs;

/// <summary>One step's input as a recording keeps it: the pointer, the keys and buttons pressed, the focus.</summary>
public sealed record RecordedInput(Vector2? pointer, bool held, bool pressed, bool released, Key[] keys, PadButton[] pads, bool anyKey, bool focused)
{
    /// <summary>
    /// Focus is true here, so a step filled from it does not read as a lost window.
    /// </summary>
    public static readonly RecordedInput Idle = new(null, false, false, false, [], [], false, true);

    /// <summary>
    /// Sorting makes equal sets give equal arrays: Enter and Space become [Space, Enter] whichever
    /// was pressed first.
    /// </summary>
    public static RecordedInput Of(InputState input) => new(input.pointerPosition, input.pointerHeld, input.pointerPressed, input.pointerReleased,
        input.keysPressed.Order().ToArray(), input.padsPressed.Order().ToArray(), input.anyKeyPressed, input.focused);

    /// <summary>Nothing but the held state carries over to the next step.</summary>
    public bool SameAs(RecordedInput other)
        => pointer == other.pointer && held == other.held && pressed == other.pressed && released == other.released
            && keys.SequenceEqual(other.keys) && pads.SequenceEqual(other.pads) && anyKey == other.anyKey && focused == other.focused;

    /// <summary>What carries over into the following steps when the recording says nothing of them.</summary>
    public RecordedInput Held() => this with { pressed = false, released = false, keys = [], pads = [], anyKey = false };

    public void FillFrame(InputFrame frame)
    {
        frame.pointerPosition = pointer;
        frame.pointerHeld = held;
        frame.pointerPressed = pressed;
        frame.pointerReleased = released;
        // The sets are added to while the other fields are overwritten, so presses already in the
        // frame stay unless the caller cleared them.
        frame.keysPressed.UnionWith(keys);
        frame.padPressed.UnionWith(pads);
        frame.anyKeyPressed = anyKey;
        frame.focused = focused;
    }

    public JsonObject ToJson(int step)
    {
        var json = new JsonObject { ["step"] = step };
        // A missing pointer is written as JSON null, which FromJson reads back as null.
        json["pointer"] = pointer is { } p ? new JsonArray(p.X, p.Y) : null;
        json["held"] = held;
        json["pressed"] = pressed;
        json["released"] = released;
        // Names keep their meaning if the enum is reordered, but renaming a member makes older
        // recordings unreadable.
        json["keys"] = new JsonArray(keys.Select(k => (JsonNode)k.ToString()).ToArray());
        json["pads"] = new JsonArray(pads.Select(b => (JsonNode)b.ToString()).ToArray());
        json["anyKey"] = anyKey;
        json["focused"] = focused;
        return json;
    }

    /// <summary>Reads a line written by ToJson; throws FormatException for anything else.</summary>
    public static RecordedInput FromJson(JsonObject json)
    {
        var pointer = json["pointer"] is JsonArray { Count: 2 } p ? new Vector2(p[0]!.GetValue<float>(), p[1]!.GetValue<float>()) : (Vector2?)null;
        return new RecordedInput(pointer, Flag(json, "held"), Flag(json, "pressed"), Flag(json, "released"),
            Names<Key>(json, "keys"), Names<PadButton>(json, "pads"), Flag(json, "anyKey"), Flag(json, "focused"));
    }

    /// <summary>
    /// Only an absent or null entry throws here; a stored false is returned as it is.
    /// </summary>
    private static bool Flag(JsonObject json, string name) => json[name]?.GetValue<bool>() ?? throw new FormatException($"no '{name}'");

    /// <summary>
    /// TryParse also takes digits, so "99" would parse to an undefined value; IsDefined rejects it.
    /// </summary>
    private static T[] Names<T>(JsonObject json, string name) where T : struct, Enum
        => (json[name] as JsonArray ?? throw new FormatException($"no '{name}'"))
            .Select(n => Enum.TryParse<T>(n!.GetValue<string>(), out var value) && Enum.IsDefined(value) ? value : throw new FormatException($"unknown {name} entry"))
            .ToArray();
}
