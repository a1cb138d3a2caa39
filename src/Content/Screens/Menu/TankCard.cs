/*
 * Builds the panel with one garage tank's name, role, strength, four figures with bars and
 * equipment icons. Build makes the widgets once, and the redraw closure fills them in. State makes
 * the redraw key from the selected tank, the upgrades and the equipped items, and leaves the
 * items' factors in a local for the drawing to read. Show turns each figure into text and a tween
 * of its bar.
 */
using static Sentrix.Content.MenuParts;

namespace Sentrix.Content;

/// <summary>The name and the figures of the tank on show, with its upgrades and the items in its slots counted in.</summary>
static class TankCard
{
    public const float Width = 288;

    /// <summary>The room left on a bar for the upgrades of the best tank.</summary>
    const float Headroom = 1.5f;

    public static Entity Build(GarageController garage)
    {
        var kit = new[] { Icons.Missile, Icons.Salvo, Icons.Emp, Icons.Shield, Icons.SideGun }.Select(icon => Icon(icon, IconSize.Inline))
            .ToArray();
        var card = Panel(
                Column(
                    Row(Title(out var name).Left().Grow(), Amount(Icons.Power, out var strength, TextSize.Heading).Gap(Spacing.None)),
                    Caption(out var role).Left()).Gap(Spacing.None),
                Divider(),
                Stat(Icons.Health, "menu_stat_health", out var health, out var healthBar, Theme.Green),
                Stat(Icons.Damage, "menu_stat_damage", out var damage, out var damageBar),
                Stat(Icons.Reload, "menu_stat_rate", out var rate, out var rateBar),
                Stat(Icons.Speed, "menu_stat_speed", out var speed, out var speedBar, Theme.Blue),
                Row([Caption("menu_equipment").Left().Grow(), .. kit]).Gap(Spacing.HalfUnit).Out(out var equipment))
            .Named(nameof(TankCard)).Width(Width).Anchored(Anchor.TopLeft, Margin, UnderTopBar);
        // State writes this and the redraw reads it, so the factors drawn are the ones that went
        // into the key.
        TankItemsStats items = new();
        int State()
        {
            items = TankItemsStats.OfEquipped();
            return HashCode.Combine(
                HashCode.Combine(garage.selectedTank, UpgradesController.hp, UpgradesController.activeUpgrades),
                HashCode.Combine(items.LifeFactor, items.ShotDamageFactor, items.ReloadFactor, items.SpeedFactor));
        }

        return card.Redrawn(State, () =>
        {
            var model = garage.selectedTank;
            var tank = DataTank.playerTank[model];
            name.Value = tank.name;
            role.Value = Translations.Get("menu_tank_role_" + model);
            strength.Value = Math.Max(tank.overall, PrefsManager.prefsContainer.overall[model]).ToString();
            Show(health, healthBar, (tank.lifes + UpgradesController.hp) * items.LifeFactor, each => each.lifes);
            Show(damage, damageBar, (tank.standardDamage + UpgradesController.dps) * items.ShotDamageFactor, each => each.standardDamage);
            // A shorter reload gives a higher figure: a reload of 4 less an upgrade of 1, at a
            // factor of 1, gives 60 / 3 = 20.
            Show(rate, rateBar, 60 / ((tank.reloadSpeed - UpgradesController.rof) * items.ReloadFactor), each => 60 / each.reloadSpeed);
            Show(speed, speedBar, tank.tankMoveSpeed * items.SpeedFactor, each => each.tankMoveSpeed);

            var salvo = tank.rocketDamage > 0;
            // The order has to match kit, because Zip pairs icons and flags by position. Rocket
            // damage above zero lights the salvo icon and keeps the missile icon dark, whatever
            // the homing quantity.
            bool[] fitted = [tank.homingQuantity > 0 && !salvo, salvo, tank.emp > 0, tank.shield > 0, tank.turretRadius > 0];
            foreach (var (icon, has) in kit.Zip(fitted)) icon.Active = has;
            equipment.Active = fitted.Contains(true);
        });
    }

    /// <summary>The bar grows with the root of the figure, so that the first tank's are more than slivers.</summary>
    static void Show(Text figure, Slider bar, float value, Func<DataTank.PlayerTank, float> baseValue)
    {
        // The best comes from the tanks' base values, so upgrades lengthen the bar without moving
        // its scale.
        var best = DataTank.playerTank.Take(DataTank.GarageModels).Max(baseValue);
        // A value equal to the best base value fills the root of 1 / 1.5, about 0.82, and the bar
        // is full from 1.5 times the best.
        var (from, to) = (bar.Value, MathF.Sqrt(Maths.Clamp01(value / (best * Headroom))));
        figure.Value = Global.NumbersDivider2(Maths.RoundToInt(value));
        Tween.Run(bar.Entity, 0.35f, share => bar.Value = Maths.Lerp(from, to, share));
    }
}
