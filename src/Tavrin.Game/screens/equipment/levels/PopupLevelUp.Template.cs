/*
 * Lays out the level-up popup: a halo, a panel with the rewards and two buttons, a level badge and
 * a ribbon. The reward views in m_rewards must exist before Build, which only wraps them.
 */
namespace Tavrin.Game;

public sealed partial class PopupLevelUp
{
    [Template("Prefabs/Popup/PopupLevelUp")]
    Element Build() => Kit.Popup(
        Kit.Group(Kit.Halo(940), Kit.Twinkles(900, 420)).Sized(0).At(0, 270),
        Kit.Panel(Kit.Column(24,
            Kit.Text(6401, Lettering.Label.Muted),
            Kit.Row(36, m_rewards.Select(Reward)),
            Kit.Buttons(
                Kit.Button(5002, OnClose, Tone.Secondary),
                Kit.Button(6402, OnGotoRewardLevel, icon: "Sprites/Icons/rewards").Wide(420)))
            .Inset(0, 44, 0, 8)).Sized(960, 570).At(0, -170),
        Kit.LevelBadge(out m_textLevel, scale: 5).At(0, 320).Popping(0.15f),
        Kit.Ribbon(6400, 720).At(0, 110));

    /// <summary>
    /// Popping gets 0.4, 0.55 and 0.7 for the first three rewards, each more than the badge's 0.15.
    /// </summary>
    static Element Reward(UIItem item, int index) => Kit.Group(Kit.View(item)).Sized(Kit.SlotSize).Popping(0.4f + 0.15f * index);
}
