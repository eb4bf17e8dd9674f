/*
 * Turns JSON text into lookup tables of clips, controllers and skeletons. Parse first deserializes
 * into the private Dto classes, whose members may be missing, then checks them and builds the real
 * objects from them. Clips come first, because controllers and skeletons refer to them by name.
 * Faults in the content surface as a FormatException that starts with the source's name, and no
 * partly filled library is returned.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brenmor.Engine.Animation;

/// <summary>
/// The animation content of the game, read from a JSON content file: clips (length, loop, events), animator
/// controllers built on those clips, and skeletal figures. Any fault in the file is reported with its place.
/// </summary>
public sealed class AnimationLibrary
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Names are case-sensitive keys, though JSON property names are not: "Walk" and "walk" are two
    /// clips.
    /// </summary>
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private readonly Dictionary<string, AnimatorController> _controllers = new();
    private readonly Dictionary<string, SkeletonData> _skeletons = new();

    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;
    public IReadOnlyDictionary<string, AnimatorController> Controllers => _controllers;
    public IReadOnlyDictionary<string, SkeletonData> Skeletons => _skeletons;

    /// <summary>
    /// For callers of a finished library, so an unknown name is a KeyNotFoundException; ClipFor
    /// does the same lookup while parsing and reports a content fault instead.
    /// </summary>
    public AnimationClip Clip(string name) =>
        _clips.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"No animation clip '{name}'.");

    public AnimatorController Controller(string name) =>
        _controllers.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"No animator controller '{name}'.");

    public SkeletonData Skeleton(string name) =>
        _skeletons.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No skeleton '{name}'.");

    /// <summary>Reads a library; <paramref name="source"/> names the file in error messages.</summary>
    public static AnimationLibrary Parse(string json, string source = "animation content")
    {
        FileDto dto;
        try
        {
            // The JSON text "null" deserializes to null and is read as an empty library.
            dto = JsonSerializer.Deserialize<FileDto>(json, Json) ?? new FileDto();
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: {e.Message}", e);
        }
        var lib = new AnimationLibrary();
        try
        {
            foreach (var c in dto.Clips ?? [])
            {
                // The clip's constructor walks the events at once, so a missing event name or a
                // time outside the clip is thrown here, inside the try.
                var clip = new AnimationClip(Required(c.Name, "clip name"), c.Length, c.Loop,
                    (c.Events ?? []).Select(e => new AnimationEvent(e.Time, Required(e.Name, $"event name in clip '{c.Name}'"))));
                if (!lib._clips.TryAdd(clip.Name, clip)) throw new FormatException($"Clip '{clip.Name}' is defined twice.");
            }
            // Must follow the clip loop: ClipFor finds only clips already added, wherever they
            // stand in the file.
            foreach (var c in dto.Controllers ?? []) lib.AddController(c);
            foreach (var s in dto.Skeletons ?? [])
            {
                var name = Required(s.Name, "skeleton name");
                // Animation names are resolved to clips of this library; the skins are handed on
                // as read, null when absent.
                var data = new SkeletonData(name, (s.Animations ?? []).Select(lib.ClipFor), s.Skins);
                if (!lib._skeletons.TryAdd(name, data)) throw new FormatException($"Skeleton '{name}' is defined twice.");
            }
        }
        catch (Exception e) when (e is ArgumentException or KeyNotFoundException or FormatException)
        {
            // Range errors from the clip constructor are ArgumentExceptions, so they too gain the
            // source prefix. Other exception types pass through unchanged.
            throw new FormatException($"{source}: {e.Message}", e);
        }
        return lib;
    }

    private void AddController(ControllerDto c)
    {
        var name = Required(c.Name, "controller name");
        // A state without a speed plays at 1, while a written 0 is kept, and Animator does not
        // advance a state whose rate is 0 or less.
        var states = (c.States ?? []).Select(s => new AnimatorState(Required(s.Name, $"state name in '{name}'"),
            ClipFor(Required(s.Clip, $"clip of state '{s.Name}'")), s.Speed ?? 1f, s.SpeedParameter));
        var parameters = (c.Parameters ?? []).Select(p => new AnimatorParameter(Required(p.Name, $"parameter name in '{name}'"), p.Type, p.Default));
        // A null source means the transition may leave any state, so a state named "Any" cannot be
        // a source by name. The exit time is a share of the clip, by default its end: 0.5 on a 0.8
        // s clip comes due at 0.4 s. It counts only with HasExitTime.
        var transitions = (c.Transitions ?? []).Select(t => new AnimatorTransition(
            t.From is null or "Any" ? null : t.From,
            Required(t.To, $"transition target in '{name}'"),
            (t.Conditions ?? []).Select(x => new AnimatorCondition(Required(x.Parameter, "condition parameter"), x.Mode, x.Threshold)).ToArray(),
            t.HasExitTime, t.ExitTime ?? 1f, t.CanTransitionToSelf));
        // Without a default state the first one listed is used, so the order of states in the file
        // matters.
        var controller = new AnimatorController(name, parameters, states, transitions,
            c.DefaultState ?? c.States?.FirstOrDefault()?.Name ?? "");
        if (!_controllers.TryAdd(name, controller)) throw new FormatException($"Controller '{name}' is defined twice.");
    }

    private AnimationClip ClipFor(string name) =>
        _clips.TryGetValue(name, out var c) ? c : throw new FormatException($"Unknown clip '{name}'.");

    /// <summary>
    /// Treats an empty string like a missing one; the second argument completes the message, as in
    /// "Missing clip name."
    /// </summary>
    private static string Required(string? value, string what) =>
        string.IsNullOrEmpty(value) ? throw new FormatException($"Missing {what}.") : value;

    /// <summary>
    /// The Dto classes mirror the file. Reference members are nullable because the file may omit
    /// them; absent lists count as empty where they are walked.
    /// </summary>
    private sealed class FileDto
    {
        public List<ClipDto>? Clips { get; set; }
        public List<ControllerDto>? Controllers { get; set; }
        public List<SkeletonDto>? Skeletons { get; set; }
    }

    private sealed class ClipDto
    {
        public string? Name { get; set; }
        /// <summary>
        /// Reads as 0 when omitted, which is a valid length, but such a clip never loops and can
        /// hold events only at time 0.
        /// </summary>
        public float Length { get; set; }
        public bool Loop { get; set; }
        public List<EventDto>? Events { get; set; }
    }

    private sealed class EventDto
    {
        public float Time { get; set; }
        public string? Name { get; set; }
    }

    private sealed class ControllerDto
    {
        public string? Name { get; set; }
        public string? DefaultState { get; set; }
        public List<ParameterDto>? Parameters { get; set; }
        public List<StateDto>? States { get; set; }
        public List<TransitionDto>? Transitions { get; set; }
    }

    private sealed class ParameterDto
    {
        public string? Name { get; set; }
        public AnimatorParameterType Type { get; set; }
        /// <summary>
        /// One float serves each parameter type: Animator reads a bool as true when it is not 0 and
        /// cuts an int to its whole part.
        /// </summary>
        public float Default { get; set; }
    }

    private sealed class StateDto
    {
        public string? Name { get; set; }
        public string? Clip { get; set; }
        public float? Speed { get; set; }
        /// <summary>
        /// Names a float parameter whose current value multiplies Speed: speed 2 with the parameter
        /// at 0.5 plays at rate 1.
        /// </summary>
        public string? SpeedParameter { get; set; }
    }

    private sealed class TransitionDto
    {
        public string? From { get; set; }
        public string? To { get; set; }
        public bool HasExitTime { get; set; }
        public float? ExitTime { get; set; }
        /// <summary>
        /// Animator looks at this only for transitions without a source state; one with a named
        /// source may lead back to itself regardless.
        /// </summary>
        public bool CanTransitionToSelf { get; set; }
        public List<ConditionDto>? Conditions { get; set; }
    }

    private sealed class ConditionDto
    {
        public string? Parameter { get; set; }
        public AnimatorConditionMode Mode { get; set; }
        public float Threshold { get; set; }
    }

    private sealed class SkeletonDto
    {
        public string? Name { get; set; }
        public List<string>? Skins { get; set; }
        public List<string>? Animations { get; set; }
    }
}
