/*
 * Builds the fixed list of tips that TipsController filters and shows. Each rule pairs a Tips
 * value and a text term with a picture assembled from small helpers: Sign, Icons, RoundButton,
 * Portrait and Marked make the pieces, and the Picture methods arrange the larger ones. The
 * pictures are created along with the list, even for tips that the player has not reached yet,
 * because conditions such as MinLevel are checked only later, in TipsController. The order of the
 * list is the order in which the wiki steps through the tips.
 */
using Causeway.Game.Core.Records;
using Causeway.Game.Meta.Lab;

namespace Causeway.Game.Meta.Wiki;

/// <summary>The game's tips, each with a picture put together from the sprites that it speaks of.</summary>
public static class TipBook
{
    /// <summary>The pictures are elements, which can hang in one place only, so each reader gets a book of its own.</summary>
    public static IReadOnlyList<TipRule> Create() =>
        [
            new(Tips.CameraMove, "tip.camera", CameraPicture()),
            new(Tips.PlayerEnergy, "tip.energy", EnergyPicture()),
            new(Tips.StartWaveBonus, "tip.early_wave", Row(RoundButton("wave"), Sign("right"), Icon("nut", 104))),
            new(Tips.DamageType, "tip.damage_type", ArmourPicture()),
            new(Tips.EnemyInfo, "tip.enemy_info", EnemyInfoPicture()),
            new(Tips.AirType, "tip.air", Row(Marked("drone", "air"), Marked("gun_3", "air"), Marked("laser_2", "air")))
            {
                // TipsController hands this to IsEnoughLevel; a rule that leaves it out passes 0
                // there.
                MinLevel = 2,
            },
            new(Tips.Aura, "tip.aura", AuraPicture()) { AbilityType = AbilityTypes.DamageArea },
            new(Tips.DailyReward, "tip.daily", Row(Icon("gift", 120), Sign("right"), Icon("shop_coins_2", 140)))
            {
                // Has to pass together with the rule's other conditions, so a rule with both a
                // level and an AbilityType would need both.
                MinLevel = 3,
            },
            new(Tips.BonusMenu, "tip.bonus_menu", BonusMenuPicture()) { MinLevel = 3 },
            new(Tips.Skills, "tip.skills", Icons(96, "skill_speed", "skill_damage", "strike_damage", "strike_slow"))
            {
                MinLevel = 3,
            },
            new(Tips.TileMove, "tip.tile_move", MovingTilePicture()) { MinLevel = 4 },
            new(Tips.Unreal, "tip.unreal", Row(Icon("star_hard", 110), Sign("right"), Icon("star_unreal", 140)))
            {
                // These are terms, not words: TipsController looks each one up in the localization
                // just before it formats the text. Their order must match the placeholders in
                // "tip.unreal", in every language.
                TextArgs = ["difficulty.hard", "difficulty.unreal"],
                MinLevel = 4,
            },
            new(Tips.ImproveUpgrade, "tip.improve", ImprovePicture()),
            new(Tips.TowerAdditionalUpdate, "tip.extra_bonus", ExtraBonusPicture()) { MinLevel = 3 },
        ];

    /// <summary>
    /// The signs are pinned to the four sides of a fixed box around the mouse. The mouse and two
    /// signs take 96 + 2 * 40 = 176, which fits both the 180 width and the 190 height, so a larger
    /// icon needs a larger box.
    /// </summary>
    private static Row CameraPicture() =>
        Row(
                Group(
                        Icon("mouse", 96),
                        Sign("left").At(Anchor.Left),
                        Sign("right").At(Anchor.Right),
                        Sign("up").At(Anchor.Top),
                        Sign("down").At(Anchor.Bottom)
                    )
                    .Sized(180, 190),
                Row(Icon("wheel", 96), Column(Sign("plus"), Sign("minus"))).Spaced(0)
            )
            .Spaced(56);

    /// <summary>
    /// A fixed sample of three full and two empty cells; it does not read the player's own energy.
    /// TipsController leaves this tip out when the database says that energy does not exist.
    /// </summary>
    private static Column EnergyPicture() =>
        Column(Icons(80, "energy", "energy", "energy", "energy_empty", "energy_empty"), Sign("clock"));

    /// <summary>
    /// Each row sets a damage type against armour of the other type: energy against ballistic
    /// above, ballistic against energy below. Swapping one badge alone would break the contrast.
    /// </summary>
    private static Column ArmourPicture() =>
        Column(
                Row(
                    Marked("laser_1", "stat_damage_energy", 100),
                    Sign("right"),
                    Marked("tank", "stat_armor_ballistic", 100)
                ),
                Row(
                    Marked("gun_1", "stat_damage_ballistic", 100),
                    Sign("right"),
                    Marked("spark", "stat_armor_energy", 100)
                )
            )
            .Spaced(0);

    /// <summary>
    /// Reads from left to right as an action and its result: the enemy with a mouse badge, then the
    /// four stat icons in two rows of two.
    /// </summary>
    private static Row EnemyInfoPicture() =>
        Row(
            Marked("beetle", "mouse", 160),
            Sign("right"),
            Column(Icons(64, "stat_armor_ballistic", "stat_armor_energy"), Icons(64, "stat_enemy_speed", "ground"))
        );

    /// <summary>
    /// The ring comes first in the group so that it lies behind the towers. The three portraits are
    /// 110 + 160 + 110 = 380 wide with no spacing, which keeps them inside the ring's 430.
    /// </summary>
    private static Element AuraPicture() =>
        Group(
            new Image("ui/ring") { Stretches = true }
                .Tinted(Theme.Green with { A = 0.5f })
                .Sized(430, 170),
            Row(Marked("gun_2", "lab_damage", 110), Portrait("gas_3", 160), Marked("shot_2", "lab_damage", 110))
                .Spaced(0)
        );

    private static Row BonusMenuPicture() =>
        Row(Icon("coin", 80), Sign("right"), Icons(112, "shop_money", "shop_lives"));

    /// <summary>
    /// The signs stand on either side of the tile, to show that it moves both ways, with the handle
    /// in front of them.
    /// </summary>
    private static Row MovingTilePicture() =>
        Row(
                new Image("field/handle").Sized(130, 130),
                Sign("left"),
                new Image("field/tile_moving").Sized(200, 150),
                Sign("right")
            )
            .Spaced(6);

    /// <summary>
    /// Uses the lab's real button instead of a drawing, so the picture follows that button's look.
    /// It is fed made-up data through UpdateDataFake: one damage upgrade with three levels worth
    /// 10, 20 and 30, unrelated to what the player has bought.
    /// </summary>
    private static UpdateLabButton ImprovePicture() =>
        new UpdateLabButton
        {
            IsCompact = true,
            UpdateDataFake = new UpdateData
            {
                Setting = new UpdateSettings
                {
                    Type = AbilityTypes.DamageInc,
                    Levels = [new() { Values = [10] }, new() { Values = [20] }, new() { Values = [30] }],
                },
            },
        }.Sized(440, 184);

    private static Row ExtraBonusPicture() =>
        Row(Icon("coin", 72), Sign("right"), Icon("extra_ballistic", 88), Portrait("gun_3", 160)).Spaced(12);

    /// <summary>
    /// Signs share one size and tint; CameraPicture's box relies on the 40.
    /// </summary>
    private static Image Sign(string icon) => Icon(icon, 40).Tinted(Theme.Cyan);

    /// <summary>
    /// Makes a new icon for each name, in the order given, so a name may be repeated, as
    /// EnergyPicture does with "energy".
    /// </summary>
    private static Row Icons(float size, params string[] icons) =>
        Row([.. icons.Select(icon => Icon(icon, size))]).Spaced(8);

    /// <summary>
    /// Only looks like a button: it is two images, with no click handler attached.
    /// </summary>
    private static Element RoundButton(string icon) =>
        Group(new Image("ui/round_button").Sized(136, 136), Icon(icon, 76).Tinted(Theme.Amber));

    /// <summary>
    /// The unit's name becomes part of the sprite path, so "gun_3" loads "portrait/gun_3"; a new
    /// name needs a sprite to match.
    /// </summary>
    private static Image Portrait(string unit, float size) => new Image($"portrait/{unit}").Sized(size, size);

    /// <summary>A tower or an enemy with an icon at its shoulder.</summary>
    private static Element Marked(string unit, string icon, float size = 128) =>
        Group(Portrait(unit, size), Icon(icon, 44).At(Anchor.TopRight, 10, -4));
}
