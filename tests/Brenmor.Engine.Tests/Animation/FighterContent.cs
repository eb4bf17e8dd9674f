/*
 * Holds one JSON text with clips, a controller and a skeleton, and the library parsed from it,
 * which the animator and skeleton tests share. Those tests assert times worked out from these
 * numbers, so changing a length, an event time or a threshold here changes what they must expect.
 */
using Brenmor.Engine.Animation;

namespace Brenmor.Engine.Tests.Animation;

/// <summary>A fighter's animation content as a content file would hold it.</summary>
internal static class FighterContent
{
    /// <summary>
    /// Attack has no transition to itself and leaves only at exit time 1, a full 0.6 s pass at
    /// normal speed, so a trigger set during it has to wait. Its tail event sits exactly at the
    /// clip's end and must still fire before the state is left. Both speed parameters default to 1,
    /// so clips run at their written length unless a test sets them. The parser must accept the
    /// comment inside the text.
    /// </summary>
    public const string Json = """
    {
      // Lengths and hit times are gameplay data.
      "clips": [
        { "name": "Idle", "length": 1.0, "loop": true },
        { "name": "Walk", "length": 0.5, "loop": true, "events": [ { "time": 0.0, "name": "Step" }, { "time": 0.25, "name": "Step" } ] },
        { "name": "Attack", "length": 0.6, "events": [ { "time": 0.35, "name": "OnAttack" }, { "time": 0.6, "name": "OnAttackTail" } ] },
        { "name": "Death", "length": 1.5 },
        { "name": "Victory", "length": 2.0, "loop": true }
      ],
      "controllers": [
        {
          "name": "Melee",
          "defaultState": "Idle",
          "parameters": [
            { "name": "Speed", "type": "Float" },
            { "name": "Attack Speed Multiply", "type": "Float", "default": 1 },
            { "name": "Walk Speed Multiply", "type": "Float", "default": 1 },
            { "name": "Attack Normal", "type": "Trigger" },
            { "name": "Dead", "type": "Trigger" },
            { "name": "Victory", "type": "Bool" },
            { "name": "Attack Hit Count", "type": "Int" }
          ],
          "states": [
            { "name": "Idle", "clip": "Idle" },
            { "name": "Walk", "clip": "Walk", "speedParameter": "Walk Speed Multiply" },
            { "name": "Attack", "clip": "Attack", "speedParameter": "Attack Speed Multiply" },
            { "name": "Death", "clip": "Death" },
            { "name": "Victory", "clip": "Victory" }
          ],
          "transitions": [
            { "from": "Any", "to": "Death", "conditions": [ { "parameter": "Dead", "mode": "If" } ] },
            { "from": "Idle", "to": "Victory", "conditions": [ { "parameter": "Victory", "mode": "If" } ] },
            { "from": "Idle", "to": "Attack", "conditions": [ { "parameter": "Attack Normal", "mode": "If" } ] },
            { "from": "Idle", "to": "Walk", "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 0.05 } ] },
            { "from": "Walk", "to": "Attack", "conditions": [ { "parameter": "Attack Normal", "mode": "If" } ] },
            { "from": "Walk", "to": "Idle", "conditions": [ { "parameter": "Speed", "mode": "Less", "threshold": 0.05 } ] },
            { "from": "Attack", "to": "Victory", "hasExitTime": true, "exitTime": 1, "conditions": [ { "parameter": "Victory", "mode": "If" } ] },
            { "from": "Attack", "to": "Idle", "hasExitTime": true, "exitTime": 1 }
          ]
        }
      ],
      "skeletons": [
        { "name": "Card", "skins": [ "1", "2" ], "animations": [ "Attack", "Walk" ] }
      ]
    }
    """;

    /// <summary>
    /// Parsed once, on first use of the class, and shared by the tests. If the text were faulty,
    /// they would fail with a TypeInitializationException wrapping the parser's error.
    /// </summary>
    public static readonly AnimationLibrary Library = AnimationLibrary.Parse(Json, "fighters.json");
}
