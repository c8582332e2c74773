namespace Stairshot.Engine.Rendering;

/// <summary>
/// Orders a frame's steps so that steps with the same texture follow each other where that changes no pixel: a step is
/// drawn earlier, next to one with its texture and the same clip, only past steps whose boxes it does not touch and
/// never past a clear. raylib sends each run of one texture as one draw call.
/// </summary>
internal static class TextureGrouping
{
    /// <summary>How far ahead a step of the same texture is looked for.</summary>
    private const int Reach = 48;

    /// <summary>Past this many steps left where they are, the search for one to bring forward stops.</summary>
    private const int MostPassed = 16;

    public static void Order(DrawList frame, Span<bool> placed)
    {
        var order = frame.order;
        placed.Clear();
        Span<int> passed = stackalloc int[MostPassed];
        var next = 0;
        for (var i = 0; i < frame.count; i++)
        {
            if (placed[i]) continue;
            order[next++] = i;
            placed[i] = true;
            ref readonly var step = ref frame[i];
            if (step.kind == DrawOpKind.Clear) continue;
            var passedCount = 0;
            for (var j = i + 1; j < frame.count && j <= i + Reach && passedCount < MostPassed; j++)
            {
                if (placed[j]) continue;
                ref readonly var later = ref frame[j];
                if (later.kind == DrawOpKind.Clear) break;
                if (later.textureKey == step.textureKey && later.clip == step.clip && !Touches(frame, passed[..passedCount], later.box))
                {
                    order[next++] = j;
                    placed[j] = true;
                }
                else passed[passedCount++] = j;
            }
        }
    }

    private static bool Touches(DrawList frame, ReadOnlySpan<int> passed, RectF box)
    {
        foreach (var index in passed)
        {
            var other = frame[index].box;
            if (box.x < other.xMax && other.x < box.xMax && box.y < other.yMax && other.y < box.yMax) return true;
        }
        return false;
    }
}
