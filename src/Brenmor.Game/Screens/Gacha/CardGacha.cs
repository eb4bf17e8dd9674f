using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// One face of the summon reveal. Common to rare cards pop open with a punch; epic and legendary cards play the
/// opening: the card back shakes, turns, and shows the face in a burst of their colour (skin "2" epic, "1" legendary).
/// </summary>
public sealed class CardGacha
{
    public const float Width = 184f;
    public const float Height = 250f;
    public const float PunchSeconds = 0.25f;
    public const float PunchSize = 0.3f;
    /// <summary>Game seconds from the reveal's start to its sound.</summary>
    public const float UnlockSoundDelay = 0.2f;
    public const string EpicSkin = "2";
    public const string LegendarySkin = "1";
    public const string UnlockSoundNormal = "UnlockCardNormal";
    public const string UnlockSound = "UnlockCard";
    // The opening's parts, in real seconds: shake, half turn, half turn, burst.
    private const float ShakeSeconds = 0.35f;
    private const float TurnSeconds = 0.14f;
    private const float BurstSeconds = 0.4f;
    /// <summary>How long the epic and legendary opening lasts.</summary>
    public const float OpenSeconds = ShakeSeconds + 2f * TurnSeconds + BurstSeconds;

    private const float FrameCorner = 26f;
    private const float IconTop = 24f;
    private const float IconSize = 136f;
    private const float LevelSize = 34f;
    private const float BurstSize = 360f;
    private const float BurstStart = 0.4f;
    private const float BurstEnd = 1.3f;
    private const float BurstPeak = 0.9f;
    private const float BurstRest = 0.35f;

    private readonly UiNode _root;
    private readonly UiImage _icon;
    private readonly UiImage _iconSkeletal;
    private readonly UiImage _rarityVisual;
    private readonly UiLabel _textLevel;
    private readonly UiLabel _textLevelSkeletal;
    /// <summary>The opening of epic and legendary cards: a card back, then the face, then a burst.</summary>
    private readonly UiNode _cardAnim;
    /// <summary>The flat face, punched in the normal reveal.</summary>
    private readonly UiNode _localTransitionPosition;
    private readonly UiImage _iconSkill;
    private readonly UiImage _skeletalFrame;
    private readonly UiImage _cardBack;
    private readonly UiNode _skeletalFace;
    private readonly UiImage _burst;
    private readonly Constant _constant;
    private readonly SoundManager _sound;
    private bool _isSkill;
    private Rarity _typeRarityCard;

    /// <summary>
    /// Builds face <paramref name="index"/> under <paramref name="holder"/>: "CardGacha0" holds "CardGacha0Face" (frame,
    /// icon, level) and "CardGacha0Opening" (burst, the turned face "OpenFace", the card back).
    /// </summary>
    public CardGacha(UiNode holder, int index, Constant constant, SoundManager sound)
    {
        (_constant, _sound) = (constant, sound);
        var name = "CardGacha" + index;
        _root = holder.Add(Widgets.Node(name).Sized(Width, Height).Hidden());
        _localTransitionPosition = _root.Add(Widgets.Node(name + "Face").Stretch().Hidden());
        _rarityVisual = _localTransitionPosition.Add(Widgets.Panel(name + "Frame", Theme.RoundedSprite, Color4.White, FrameCorner).Stretch());
        _icon = _localTransitionPosition.Add(Widgets.Image(name + "Icon", "fallback").Place(Anchor.Top, 0f, IconTop, IconSize, IconSize));
        _icon.PreserveAspect = true;
        _iconSkill = _localTransitionPosition.Add(Widgets.Image(name + "SkillIcon", "fallback").Place(Anchor.Top, 0f, IconTop, IconSize, IconSize).Hidden());
        _iconSkill.PreserveAspect = true;
        _textLevel = _localTransitionPosition.Add(Level(name + "Level"));

        _cardAnim = _root.Add(Widgets.Node(name + "Opening").Stretch().Hidden());
        _burst = _cardAnim.Add(Widgets.Image(name + "Burst", "glow").Place(Anchor.Center, 0f, 0f, BurstSize, BurstSize));
        _skeletalFace = _cardAnim.Add(Widgets.Node(name + "OpenFace").Stretch().Hidden());
        _skeletalFrame = _skeletalFace.Add(Widgets.Panel(name + "OpenFrame", Theme.RoundedSprite, Color4.White, FrameCorner).Stretch());
        _iconSkeletal = _skeletalFace.Add(Widgets.Image(name + "OpenIcon", "fallback").Place(Anchor.Top, 0f, IconTop, IconSize, IconSize));
        _iconSkeletal.PreserveAspect = true;
        _textLevelSkeletal = _skeletalFace.Add(Level(name + "OpenLevel"));
        _cardBack = _cardAnim.Add(Widgets.Panel(name + "Back", "CardBack", Color4.White, FrameCorner).Stretch());
    }

    public bool Active
    {
        get => _root.Active;
        set
        {
            // A hidden face stops whatever it was playing.
            if (!value) StopTweens();
            _root.Active = value;
        }
    }

    /// <summary>The skin the opening plays: by the card's rarity, none for the punch.</summary>
    public string? Skin { get; private set; }

    public Rarity GetTypeCard() => _typeRarityCard;

    /// <summary>Fills the face; <paramref name="level"/> counts from 0.</summary>
    public void UpdateData(Rarity typeCard, string? icon, int level, bool isSkill)
    {
        _isSkill = isSkill;
        _cardAnim.Active = false;
        _localTransitionPosition.Active = false;
        if (isSkill)
        {
            _icon.Active = false;
            _iconSkill.Active = true;
            _iconSkill.Sprite = icon;
        }
        else
        {
            _icon.Active = true;
            _iconSkill.Active = false;
            if (icon is not null) _iconSkeletal.Sprite = _icon.Sprite = icon;
        }
        _typeRarityCard = typeCard;
        _textLevel.Text = _textLevelSkeletal.Text = CardLook.LevelText(level);
        _localTransitionPosition.Scale = Vector2.One;
        _localTransitionPosition.Rotation = 0f;
        if (CardLook.Frame(_constant, typeCard) is { } frame)
        {
            Card.SetFrame(_rarityVisual, frame);
            Card.SetFrame(_skeletalFrame, frame);
        }
    }

    /// <summary>Fills the face with a card of no picture at level 0 (the developer's reveal test).</summary>
    public void UpdateDataEmpty(Rarity typeCard)
    {
        UpdateData(typeCard, null, 0, false);
        _icon.Active = false;
    }

    /// <summary>Plays the reveal for the face's rarity and calls <paramref name="callback"/> when it ends.</summary>
    public void UnlockCardTween(Action callback, bool isNew = false)
    {
        switch (_typeRarityCard)
        {
            case Rarity.Epic: UnlockCardEpic(callback); break;
            case Rarity.Legendary: UnlockCardLegendary(callback); break;
            default: UnlockCardNormal(callback); break;
        }
    }

    public void UnlockCardNormal(Action callback)
    {
        Skin = null;
        var face = _localTransitionPosition;
        face.Active = true;
        face.KillTweens();
        face.PunchScale(new Vector2(PunchSize), PunchSeconds, vibrato: 1, elasticity: 1f).OnComplete(() =>
        {
            face.Scale = Vector2.One;
            callback();
        });
        RequestSound();
    }

    public void UnlockCardEpic(Action callback) => PlayOpening(EpicSkin, _constant.EpicColor, callback);

    public void UnlockCardLegendary(Action callback) => PlayOpening(LegendarySkin, _constant.LegendaryColor, callback);

    public void PlaySoundUnlockNormal() => _sound.PlayOneShotTargetAudio(UnlockSoundNormal);

    public void PlaySoundUnlock() => _sound.PlayOneShotTargetAudio(UnlockSound);

    private void PlayOpening(string skin, Color4 colour, Action callback)
    {
        Skin = skin;
        StopTweens();
        _cardBack.Color = colour;
        _cardBack.Active = true;
        _cardBack.Scale = Vector2.One;
        _cardBack.Rotation = 0f;
        _skeletalFace.Active = false;
        _skeletalFace.Scale = Vector2.One;
        _burst.Color = colour;
        _burst.Alpha = 0f;
        _burst.Scale = new Vector2(BurstStart);
        _cardAnim.Active = true;

        _cardBack.PunchScale(new Vector2(0.12f), ShakeSeconds, vibrato: 6).OnComplete(() =>
            _cardBack.TweenScale(new Vector2(0f, 1.1f), TurnSeconds).SetEase(Ease.InQuad).OnComplete(() =>
            {
                _cardBack.Active = false;
                _skeletalFace.Active = true;
                _skeletalFace.Scale = new Vector2(0f, 1.1f);
                _skeletalFace.TweenScale(1f, TurnSeconds).SetEase(Ease.OutBack);
                _burst.TweenAlpha(BurstPeak, BurstSeconds * 0.3f);
                _burst.TweenScale(BurstEnd, BurstSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
                {
                    _burst.Alpha = BurstRest;
                    callback();
                });
            }));
        RequestSound();
    }

    // The sound waits in game time, unlike the reveal itself.
    private void RequestSound() =>
        Tweening.DelayedCall(UnlockSoundDelay, PlaySoundUnlockNormal, realTime: false, _root.Root?.Loop).SetTarget(_root);

    private static UiLabel Level(string name) => Widgets.Label(name, "", LevelSize, Theme.Text, FontWeight.Bold).Band(Anchor.Bottom, -22f, 44f, 8f, 8f);

    private void StopTweens()
    {
        foreach (var n in new UiNode[] { _root, _localTransitionPosition, _cardBack, _skeletalFace, _burst }) n.KillTweens();
    }
}
