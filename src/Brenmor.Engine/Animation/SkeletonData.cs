/*
 * Holds the lookup tables from which a skeleton player resolves animation and skin names. Both are
 * filled in the constructor, where a repeated animation name throws but a repeated skin is merged.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.Engine.Animation;

/// <summary>A skeletal figure's animations (clips by name) and the skins it can wear.</summary>
public sealed class SkeletonData : DataAsset
{
    private readonly Dictionary<string, AnimationClip> _animations;
    private readonly string[] _skins;

    public SkeletonData(string name, IEnumerable<AnimationClip> animations, IEnumerable<string>? skins = null)
    {
        AssetName = name;
        _animations = new Dictionary<string, AnimationClip>();
        foreach (var a in animations)
            if (!_animations.TryAdd(a.Name, a)) throw new ArgumentException($"Skeleton '{name}' names animation '{a.Name}' twice.");
        // The default skin is put first and duplicates go, so "red", "default", "red" becomes
        // "default", "red", and a null list still leaves one skin.
        _skins = (skins ?? []).Prepend(DefaultSkin).Distinct().ToArray();
    }

    public const string DefaultSkin = "default";

    public IReadOnlyCollection<AnimationClip> Animations => _animations.Values;
    public IReadOnlyList<string> Skins => _skins;

    /// <summary>
    /// Gives null for an unknown name; the player turns that into an exception.
    /// </summary>
    public AnimationClip? FindAnimation(string name) => _animations.GetValueOrDefault(name);
    public bool HasSkin(string name) => Array.IndexOf(_skins, name) >= 0;
}
