/*
 * Lays out the player's own profile window: a header with portrait, name, clan, experience and
 * rank points, and below it two tabs over a dark well with their layers. Captions and layers are
 * both listed with statistics first and stats second, because the tab's number goes straight to
 * ShowLayer. The out arguments assign the fields that RefreshIdentity writes, so Build has to run
 * before Init. The portrait and the edit button beside the name open popups of their own.
 */
namespace Tavrin.Game;

public sealed partial class PopupPlayerInfo
{
    [Template("Prefabs/Popup/PopupPlayerInfo")]
    Element Build() => Kit.Window(title: 6120, OnClose, width: 1800, height: 984,
        Kit.Column(0,
            Kit.Row(Kit.Margin,
                Kit.Clickable(OnChangePortrait,
                    Kit.View(m_avatar),
                    Kit.Icon("Sprites/Icons/edit", 64).Pin(Anchors.TopRight, -10, -4)).Sized(172),
                Kit.Column(0,
                    Kit.Row(12,
                        Kit.Text(out m_textName, Lettering.Title.Player.Ink).Hugging(),
                        Kit.IconButton("Sprites/Icons/edit", OnChangeNickname, Tone.Secondary).Sized(76, 68))
                        .Tall(66).Aligned(Anchors.Left),
                    Kit.Amount("Sprites/Icons/clan", out m_textClan, Lettering.Label.Player.Muted).Pin(Anchors.Left),
                    Kit.Group(
                        Kit.Gauge(out m_sliderExp, out m_textExp, Hue.Green).Inset(30, 0, 0, 0),
                        Kit.LevelBadge(out m_textLevel).Pin(Anchors.Left)).Tall(70)),
                Kit.Fact("Sprites/Icons/trophy", 6121, out m_textDailyPoint).Sized(330, 130),
                Kit.Fact("Sprites/Icons/crown", 6122, out m_textMonthlyPoint).Sized(330, 130)).Tall(180).Inset(12, -8, 12, 12),
            Kit.Tabs(out m_tab, (6123, "Sprites/Icons/missions"), (6124, "Sprites/Icons/heart")).Wide(700).Tall(74)
                .Pin(Anchors.Left, Kit.Margin),
            Kit.DarkWell(
                Kit.Tab(new PopupPlayerInfoLayerStatistics()),
                Kit.Tab(new PopupPlayerInfoLayerStats()))));
}
