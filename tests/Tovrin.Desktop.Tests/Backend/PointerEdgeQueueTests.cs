using Tovrin.Desktop.Backend;
using Zorvan.Engine.Input;

namespace Tovrin.Desktop.Tests.Backend;

public sealed class PointerEdgeQueueTests
{
    /// <summary>
    /// Edges per frame ("v" press, "^" release, frames split by "|") and what each frame shows: "D" went down,
    /// "U" went up, "-" neither.
    /// </summary>
    [Theory]
    [InlineData("v^", "DU")]
    [InlineData("v|^", "D|U")]
    [InlineData("v^v^", "DU|DU")]
    [InlineData("v|^v|", "D|U|D")]
    [InlineData("v^v|^", "DU|DU")]
    [InlineData("v^v^v|", "DU|DU|D")]
    [InlineData("^|v^", "-|DU")]
    [InlineData("vv^", "DU")]
    public void Every_edge_reaches_a_frame_in_order_and_a_press_after_a_release_waits_for_the_next_frame(string edges, string frames)
    {
        var queue = new PointerEdgeQueue();
        string[] perFrame = edges.Split('|');
        var seen = new List<string>();
        for (int frame = 0; frame < frames.Split('|').Length; frame++)
        {
            foreach (char edge in frame < perFrame.Length ? perFrame[frame] : string.Empty)
            {
                queue.Add(edge == 'v');
            }
            var input = new InputState();
            queue.Feed(input, overWindow: true, sampledPress: false, sampledRelease: false);
            seen.Add(Describe(input));
        }

        Assert.Equal(frames, string.Join("|", seen));
    }

    [Fact]
    public void A_press_away_from_the_window_is_dropped_but_a_release_of_a_held_button_always_counts()
    {
        var queue = new PointerEdgeQueue();
        var input = new InputState();
        queue.Add(true);
        queue.Feed(input, overWindow: false, sampledPress: false, sampledRelease: false);
        Assert.Equal("-", Describe(input));

        input = new InputState();
        queue.Add(true);
        queue.Feed(input, overWindow: true, sampledPress: false, sampledRelease: false);
        input = new InputState();
        queue.Add(false);
        queue.Feed(input, overWindow: false, sampledPress: false, sampledRelease: false);
        Assert.Equal("U", Describe(input));
    }

    [Fact]
    public void The_sampled_state_stands_in_for_edges_the_event_source_missed_and_does_not_double_them()
    {
        var queue = new PointerEdgeQueue();
        var input = new InputState();
        queue.Feed(input, overWindow: true, sampledPress: true, sampledRelease: false);
        Assert.Equal("D", Describe(input));
        input = new InputState();
        queue.Add(true);
        queue.Feed(input, overWindow: true, sampledPress: false, sampledRelease: false);
        Assert.Equal("-", Describe(input));
        input = new InputState();
        queue.Feed(input, overWindow: true, sampledPress: false, sampledRelease: true);
        Assert.Equal("U", Describe(input));
        input = new InputState();
        queue.Add(false);
        queue.Feed(input, overWindow: true, sampledPress: false, sampledRelease: false);
        Assert.Equal("-", Describe(input));
    }

    private static string Describe(InputState input)
    {
        string text = (input.PointerDown ? "D" : "") + (input.PointerUp ? "U" : "");
        return text.Length == 0 ? "-" : text;
    }
}
