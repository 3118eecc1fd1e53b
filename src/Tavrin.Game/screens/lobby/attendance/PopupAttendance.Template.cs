/*
 * Lays out the attendance popup: days 1 to 6 in two rows of three, the last day in a wide panel
 * beside them, and above them the info line that RefreshInfo fills.
 */
namespace Tavrin.Game;

public sealed partial class PopupAttendance
{
    [Template("Prefabs/Popup/PopupAttendance")]
    Element Build() => Kit.Page(title: 5509, OnClose, Kit.Wallet(),
        Kit.Unstretched(Kit.Column(12,
            Kit.Row(Kit.Margin,
                Kit.Speech(5827),
                Kit.Plank(Kit.Labelled(Kit.Icon("Sprites/Icons/clock", 64), Kit.Text(out m_textInfo, Lettering.Label)))
                    .Sized(680, 120))
                .Tall(170),
            Kit.DarkPanel(Kit.Row(28,
                Kit.Column(28, m_listAttendance[..^1].Chunk(3).Select(days => Kit.Row(28, days.Select(Kit.View)))),
                Kit.View(m_listAttendance[^1]).Wide(460))))));
}
