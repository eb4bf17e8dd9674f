/*
 * Checks that animation content written as JSON becomes clips or is refused with a message naming
 * its source, and that curves return the right values. Each test calls AnimationLibrary.Parse or
 * builds an AnimationCurve in memory, so no engine loop runs and no state is shared.
 */
using Brenmor.Engine.Animation;

namespace Brenmor.Engine.Tests.Animation;

public class AnimationLibraryTests
{
    [Fact]
    public void Clips_come_from_content_with_their_lengths_and_events_in_time_order()
    {
        // The later event is written first, so the order A, B asserted below can come only from
        // sorting by time. "loop" is left out and must read as false.
        var lib = AnimationLibrary.Parse("""
            { "clips": [ { "name": "Swing", "length": 0.7, "events": [ { "time": 0.6, "name": "B" }, { "time": 0.45, "name": "A" } ] } ] }
            """);
        var clip = lib.Clip("Swing");
        Assert.Equal(0.7f, clip.Length);
        Assert.False(clip.Loop);
        Assert.Equal(new[] { "A", "B" }, clip.Events.Select(e => e.Name));
    }

    /// <summary>
    /// Each row holds one fault and a fragment of the message it must give. The last row is JSON
    /// cut short, so a syntax error has to surface as the same FormatException as a fault in the
    /// content.
    /// </summary>
    [Theory]
    [InlineData("""{ "clips": [ { "name": "A", "length": 1, "events": [ { "time": 2, "name": "late" } ] } ] }""", "outside")]
    [InlineData("""{ "clips": [ { "name": "A", "length": -1 } ] }""", "length")]
    [InlineData("""{ "clips": [ { "name": "A", "length": 1 }, { "name": "A", "length": 2 } ] }""", "twice")]
    [InlineData("""{ "controllers": [ { "name": "C", "states": [ { "name": "S", "clip": "Missing" } ] } ] }""", "Unknown clip 'Missing'")]
    [InlineData("""{ "clips": [ { "name": "A", "length": 1 } ], "controllers": [ { "name": "C", "states": [ { "name": "S", "clip": "A" } ], "transitions": [ { "to": "S", "conditions": [ { "parameter": "Nope", "mode": "If" } ] } ] } ] }""", "unknown parameter 'Nope'")]
    [InlineData("""{ "clips": [ { "name": "A", "length": 1 } ], "controllers": [ { "name": "C", "parameters": [ { "name": "F", "type": "Float" } ], "states": [ { "name": "S", "clip": "A" } ], "transitions": [ { "to": "S", "conditions": [ { "parameter": "F", "mode": "If" } ] } ] } ] }""", "cannot test Float")]
    [InlineData("""{ "clips": [ { "name": "A", "length": 1 } ], "controllers": [ { "name": "C", "defaultState": "X", "states": [ { "name": "S", "clip": "A" } ] } ] }""", "unknown state 'X'")]
    [InlineData("""{ "clips": [ """, "fighters.json")]
    public void Faulty_content_fails_at_load_naming_the_file_and_the_fault(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => AnimationLibrary.Parse(json, "fighters.json"));
        Assert.StartsWith("fighters.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_curve_passes_through_its_keys_and_holds_outside_them()
    {
        var arc = new AnimationCurve(new AnimationCurve.Keyframe(0f, 0f, 4f, 4f), new AnimationCurve.Keyframe(0.5f, 1f),
            new AnimationCurve.Keyframe(1f, 0f, -4f, -4f));
        Assert.Equal(0f, arc.Evaluate(-1f));
        Assert.Equal(1f, arc.Evaluate(0.5f));
        Assert.Equal(0f, arc.Evaluate(2f));
        // A straight line between the keys at 0 and 0.5 would give 0.5 here, the lowest value
        // accepted; the upper limit is the peak at the middle key.
        Assert.InRange(arc.Evaluate(0.25f), 0.5f, 1f);
        Assert.Equal(0.75f, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(0.75f), 5);
    }
}
