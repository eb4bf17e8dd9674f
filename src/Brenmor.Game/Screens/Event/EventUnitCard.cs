using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>One unit slot of the event's upgrade tab: the unit's picture, name, damage and health, and its unlock price.</summary>
public sealed class EventUnitCard
{
    public const float Width = 300f;
    public const float Height = 520f;

    public readonly UiLabel _textCharacterName;
    public readonly UiRenderImage _iconCharacter;
    public readonly UiLabel _textCharacterDamage;
    public readonly UiLabel _textCharacterHealth;
    public readonly UiLabel _textCoinUnlockCharacter;
    public readonly ButtonAnimation _buttonUnlockCharacter;
    public readonly CharacterUnlock _characterUnlock;

    public EventUnitCard(UiNode row, int slot, Action? unlock)
    {
        var name = "EventUnit" + slot;
        var card = row.Add(ScreenLook.Panel(name, EventLook.CardColor, 30f).Sized(Width, Height));
        var frame = card.Add(ScreenLook.Panel(name + "Frame", ScreenLook.PanelDarkColor, 24f).Place(Anchor.Top, 0f, 24f, 230f, 200f)).PassThrough();
        // The unit's figure, drawn by the host from its look.
        _iconCharacter = frame.Add(Widgets.RenderImage(name + "Icon", "").Stretch(14f, 14f, 14f, 14f));
        var locked = frame.Add(Widgets.Panel(name + "Locked", ScreenLook.RoundedSprite, ScreenLook.OutlineColor.WithAlpha(0.7f), 20f)
            .Stretch(ScreenLook.Outline, ScreenLook.Outline, ScreenLook.Outline, ScreenLook.Outline)).PassThrough();
        locked.Add(Widgets.Image(name + "Padlock", "Lock").Place(Anchor.Center, 0f, 0f, 96f, 96f)).PassThrough();
        _textCharacterName = card.Add(Widgets.Label(name + "Name", "", 40f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 232f, 56f, 10f, 10f));
        _textCharacterName.AutoSize = true;
        _textCharacterName.MinFontSize = 26f;
        _textCharacterDamage = card.Add(Widgets.Label(name + "Damage", "", 40f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 292f, 54f, 10f, 10f));
        _textCharacterHealth = card.Add(Widgets.Label(name + "Health", "", 40f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 346f, 54f, 10f, 10f));
        _buttonUnlockCharacter = EventLook.PriceButton(card, "EventUnlockUnit" + slot, EventLook.PriceColor, unlock, 42f);
        var button = _buttonUnlockCharacter.Button.Band(Anchor.Bottom, -18f, 100f, 18f, 18f);
        _textCoinUnlockCharacter = _buttonUnlockCharacter._textButton!;
        _characterUnlock = new CharacterUnlock(button, locked, button);
    }
}
