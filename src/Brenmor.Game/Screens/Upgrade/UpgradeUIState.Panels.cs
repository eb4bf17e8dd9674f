/*
 * Writes the current campaign state into the controls that BuildView stored. UpdateUIVisual picks
 * one of the three Update methods by number: EnterState runs all three, while UpdateState repeats
 * the unit cards and the food and castle panel when their inputs change. Data flows one way, from
 * saved data, the timeline config and boosts to text, colour and button state; nothing here spends
 * coins or saves.
 */
using Brenmor.Engine.Tweens;
using System.Globalization;

namespace Brenmor.Screens.Upgrade;

// The three panels: the age with its castle, the unit cards, and the food and castle upgrades.
public sealed partial class UpgradeUIState
{
    private void UpdateAgePanel()
    {
        var age = _dataManager.GetCurrentAge(DataType.Default);
        // At the last age there is no next one to announce, so these nodes are switched off; at
        // another age they come back.
        foreach (var o in _hideInMaxEvolve) o.Active = age != LastAge;
        var config = CurrentAge();
        _textCurrentNameAge.Text = config?.Name ?? "";
        var next = NextAgeName();
        _textNextAge.Text = next is null ? "" : UpgradeView.NextAgePrefix + next;
        _uiManager.UIRenderTextureHandle.ActiveCastle(age);
    }

    private void UpdateUnitCards()
    {
        var data = _dataManager;
        var units = CurrentAge()?.Units;
        var coins = Coins;
        // The modifier is an added share: 0.2 gives a factor of 1.2, and no boost gives 1.
        var damageBoost = 1f + _boosts.GetStatModifiers(StatType.UnitDamageMultiplier);
        var healthBoost = 1f + _boosts.GetStatModifiers(StatType.UnitHealthMultiplier);
        for (var slot = 0; slot < UnitSlots; slot++)
        {
            // With no config for the age, or fewer units than slots, the name, picture and figures
            // keep their previous content; the price part below still runs.
            if (units is not null && slot < units.Count)
            {
                var unit = units[slot];
                _textCharacterNames[slot].Text = unit.UnitName;
                _iconCharacters[slot].Texture = unit.Icon;
                var health = Balancing.OwnHealthPoint(Formula(healthBoost, unit.HealthPoint));
                var damage = Balancing.OwnDamage(Formula(damageBoost, unit.Damage), (UnitOrder)slot);
                _textCharacterDamages[slot].Text = DamagePrefix + Constant.ConvertNumber(MathF.Ceiling(damage));
                _textCharacterHealths[slot].Text = HealthPrefix + Constant.ConvertNumber(MathF.Ceiling(health));
            }
            var price = _textCoinUnlockCharacters[slot];
            // Slot 0 counts as owned without asking the save data, which is queried for slots 1
            // and 2.
            if (slot == 0 || data.GetCharacterUnlock(DataType.Default, slot))
            {
                _characterUnlocks[slot].Unlock();
                _unlockFills[slot].Color = Theme.Owned;
                // An owned card keeps its enabled look whatever the purse holds; a tap on it ends
                // early in UnlockCharacter.
                _buttonUnlockCharacters[slot].AbleClick(true);
                price.Text = UnlockedText;
                price.Color = EnoughOn(Theme.Owned);
                continue;
            }
            _characterUnlocks[slot].Lock();
            _unlockFills[slot].Color = Theme.Action;
            var cost = GetPriceUnlockCharacter(slot);
            price.Text = PricePrefix + Constant.ConvertNumber(cost);
            // Colour and button agree at the boundary: with a cost of 100, 99 coins give the short
            // colour and a disabled look, 100 coins the normal ones.
            price.Color = coins < cost ? NotEnoughColor : EnoughOn(Theme.Action);
            _buttonUnlockCharacters[slot].AbleClick(coins >= cost);
        }
        _textStatBoostDamage.Text = BoostDamagePrefix + FormStatInfo(StatType.UnitDamageMultiplier, "");
        _textStatBoostHealth.Text = BoostHealthPrefix + FormStatInfo(StatType.UnitHealthMultiplier, "");
    }

    private void UpdateFoodAndCastle()
    {
        var data = _dataManager;
        var stat = data.StatFoodAndHealth;
        _textCurrentFoodProduction.Text = (stat?.CurrentFoodProduction ?? 0f).ToString("N2", CultureInfo.InvariantCulture) + FoodRateSuffix;
        // The cast drops the fraction, so 250.9 shows as 250, whereas unit figures are rounded up.
        _textCurrentCastleHealth.Text = Constant.ConvertNumber((int)(stat?.CurrentCastleHealth ?? 0f));
        var coins = Coins;
        Price(_textCoinUpgradeFoodProduction, _buttonUpgradeFoodProduction.Button, data.CurrentCoinUpgradeFoodProduction, coins);
        Price(_textCoinUpgradeCastleHealth, _buttonUpgradeCastleHealth.Button, data.CurrentCoinUpgradeCastleHealth, coins);
    }

    private void Price(Engine.Ui.UiLabel label, ButtonAnimation button, float price, float coins)
    {
        label.Text = PricePrefix + Constant.ConvertNumber(price);
        label.Color = coins < price ? NotEnoughColor : EnoughColor;
        button.AbleClick(price <= coins);
    }

    // The price colour, unless it would not read on the button's face (white on the gold unlock), then the face's own.
    private Color4 EnoughOn(Color4 face) => Theme.Contrast(EnoughColor, face) >= Theme.MinContrast ? EnoughColor : Theme.TextOn(face);

    private string FormStatInfo(StatType stat, string text) => Constant.ConvertNumber(_boosts.GetStringStatModifiersByDefault(stat)) + text;

    private string? NextAgeName()
    {
        var list = _timelineConfig?.ListEvolveConfig;
        var timeline = _dataManager.GetCurrentTimeline();
        var age = _dataManager.GetCurrentAge(DataType.Default) + 1;
        // The age after the current one may not exist: with three ages, age 2 looks up index 3 and
        // yields null, which UpdateAgePanel shows as an empty text.
        if (list is null || timeline < 0 || timeline >= list.Count) return null;
        var ages = list[timeline].AgeConfig;
        return age < ages.Count ? ages[age].Name : null;
    }
}
