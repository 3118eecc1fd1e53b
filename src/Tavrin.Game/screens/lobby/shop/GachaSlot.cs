/*
 * Shows one prize by one of two routes. Kinds known to ItemKind bring a grade, a name and either
 * an icon or a moving figure, while plain items come from the item table. Build must run before
 * Show, which can be called repeatedly on the same slot.
 */
namespace Tavrin.Game;

/// <summary>One prize out of a box: its picture, alive for a character or a pet, its name and its count.</summary>
public sealed class GachaSlot : Component, IView
{
    const float PictureSize = 260;

    Image m_imageFrame = null!, m_imageIcon = null!;
    Label m_textName = null!, m_textValue = null!;
    Element m_stage = null!;

    /// <summary>Hides the slot when there is no prize, or the tables do not know it.</summary>
    public void Show(GachaItem? prize)
    {
        // No prize gives id 0, but the branches below test the prize itself before they use it.
        int id = (int)(prize?.reward_table_id ?? 0);
        SetActive(true);
        // The last figure goes first, whatever comes next, or it would stand behind the new prize.
        // The name must match the one given below.
        m_stage.Find("Figure")?.DestroyNow();
        if (prize is not null && ItemKind.Of(prize.reward_type)?.Find(id) is { } entry)
        {
            // A kind with a figure gets no icon, as both would share the frame. The figure is
            // scaled to PictureSize: a height of 520 gives 0.5.
            Draw(entry.Grade, entry.Kind.Figure is null ? entry.Icon : null, entry.Name, $"x {prize.reward_count}");
            if (entry.Kind.Figure is { } figure)
                m_stage.With(Kit.Group().Sized(0).Named("Figure").Scaled(PictureSize / figure.Height)
                    .With(new SkeletonView(figure.Skeleton, entry.Skin, figure.Resting)));
        }
        else if (prize?.reward_type == GachaRewardType.Item && TemplateManager.instance.FindItemTemplate(id) is { } item)
        {
            // Plain items have no grade of their own here, so they take the common frame, and
            // their count has commas instead of an "x".
            Draw(Grade.Common, item.icon, Texts.Get(item.text_name), UtilString.GetNumberCommaString(prize.reward_count));
        }
        else
        {
            SetActive(false);
        }
    }

    public Element Build() => Kit.Column(6,
        Kit.Slot(Grade.Common).Sized(320).As(out m_imageFrame).With(
            Kit.Icon(out m_imageIcon, PictureSize - 20).At(0, 4),
            Kit.Group().Sized(0).Pin(Anchors.Bottom, 0, 40).As(out m_stage)),
        Kit.Plank(Kit.Column(-6,
            Kit.Text(out m_textName, Lettering.Heading),
            Kit.Text(out m_textValue, Lettering.Heading.Gold))).Tall(140))
        .Sized(400, 470);

    void Draw(Grade grade, string? icon, string name, string count)
    {
        m_imageFrame.Show(Kit.SlotSprite(grade));
        m_imageIcon.Show(icon);
        (m_textName.Text, m_textValue.Text) = (name, count);
    }
}
