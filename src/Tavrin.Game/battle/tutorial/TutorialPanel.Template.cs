/*
 * Builds the tutorial board's elements and the animations that drive them. Build makes one
 * animator: its open and close states slide the toast, and its looping states, one for each
 * lesson, call Demonstrate. The helpers fill the panel's fields as they go, so Build has to run
 * before Open, Praise or Close touches them. The hand and the circle of praise keep their own
 * timing, apart from that animator.
 */
namespace Tavrin.Game;

public sealed partial class TutorialPanel
{
    public const string Art = "Sprites/Battle/tutorial#";

    const float ToastHeight = 316, KeySize = 82;
    const float DragAngle = 18, MouseTravel = 110, HandTravel = 240;

    /// <summary>Where the little archer stands in its picture.</summary>
    static readonly Vector2 Stance = new(0, 20);

    public Element Build()
    {
        // The lambdas look up their fields when they run, so the animator can be created before
        // the elements that it moves.
        m_animator = new(
        [
            new(OpenState, 0.45f, t => Lower(Ease.Overshoot(t))),
            new(CloseState, 0.35f, t => Lower(1 - Ease.In(t))),
            .. Lessons.Select(lesson =>
                new AnimatorState(lesson.Name, LessonSeconds, t => Demonstrate(lesson, t)) { Loops = true }),
        ]);
        return Kit.Group(
            Hand().As(out m_hand).Hidden(),
            Kit.Panel(Kit.Row(28, Stagelet().Wide(240), Words(), Kit.DarkWell(Keys(), Mouse()).Wide(290)).Inset(0, -4))
                .Named("Toast").Sized(1320, ToastHeight).Pin(Anchors.Top).As(out m_toast),
            Circle().At(0, 60).Hidden(),
            Kit.Button(BattleText.Skip, onSkip, Tone.Wood, lettering: Lettering.Label).Sized(210, 88)
                .Pin(Anchors.TopRight, Kit.Margin, Kit.Margin).As(out m_btnSkip),
            Kit.Button(ResultText.Lobby, onLobby, icon: "Sprites/Icons/home").Wide(380)
                .Pin(Anchors.Bottom, y: 70).As(out m_btnLobby).Hidden())
            .With(m_animator).Hidden();
    }

    /// <summary>
    /// Share 0 is the hidden end and share 1 the resting place; halfway, the gaps cancel out and
    /// the offset is 316 / 2 = 158. Lerp does not clamp, so an overshooting share carries the toast
    /// past its rest and back.
    /// </summary>
    void Lower(float share) => m_toast.Offset = new Vector2(0, float.Lerp(ToastHeight + Kit.Gap, -Kit.Gap, share));

    Element Stagelet() => Kit.Framed(
        Kit.Picture(Art + "vignette").Set(picture => picture.Get<Image>()!.Fit = ImageFit.Cover),
        new Element().Sized(0).Pin(Anchors.Bottom).Scaled(0.68f).With(new SkeletonView("Skeletons/archer"), out m_figure),
        Kit.Icon("Sprites/Items/item_8", 64).Pin(Anchors.Bottom, 44, 6).As(out m_loot));

    Element Words() => Kit.Column(2,
        Kit.Text(out m_textTitle, Lettering.Title.Gold).Named("Text_Title"),
        Kit.Paragraph(out m_textInfo, Lettering.Label.Ink).Named("Text_Info"),
        Kit.Row(10, Lessons.Select(_ => Pip())).Tall(42));

    Element Pip()
    {
        // Select is lazy, so a pip is added whenever the row's sequence is enumerated. Its place
        // in m_pips is the lesson's index, which ShowProgress compares with the number of steps
        // done.
        m_pips.Add(Kit.Picture("Sprites/icon_star").Popping());
        return Kit.Icon("Sprites/Icons/star_empty", 42).With(m_pips[^1]);
    }

    Element Keys() => Kit.Group(Cap(Key.W, 0, 1), Cap(Key.A, -1, 0), Cap(Key.S, 0, 0), Cap(Key.D, 1, 0)).As(out m_keyboard);

    Element Cap(Key key, int column, int row)
    {
        // Added before the group is built, because the group reads the lit face back as
        // m_keys[^1].
        m_keys.Add((key, Face(Art + "key_lit", -3).Hidden()));
        // The half row centres the two rows on 0: W in row 1 sits at 41, and A, S and D in row 0
        // at -41.
        return Kit.Group(Face("Sprites/Battle/field#keycap", 5), m_keys[^1].Lit)
            .Sized(KeySize).At(column * KeySize, (row - 0.5f) * KeySize);

        Element Face(string sprite, float lift) =>
            Kit.Picture(sprite).With(Kit.Text($"{key}", Lettering.Heading.Ink).At(0, lift));
    }

    Element Mouse() => Kit.Group(
        Kit.Picture(Art + "drag").Sized(260, 80).Turned(DragAngle),
        Kit.Picture(Art + "mouse").Sized(84, 116).With(Kit.Picture(Art + "mouse_button").As(out m_mouseButton)).As(out m_mouse))
        .As(out m_drag);

    // Shows the drag at its true size, on the field, and makes way for the player's own.
    static Element Hand()
    {
        var finger = Kit.Icon("Sprites/Icons/hand", 150);
        return Kit.Group(Kit.Picture(Art + "drag").Sized(300, 92).Turned(DragAngle).Faded(0.85f), finger).Named("Hand").At(0, -10)
            .Looping(LessonSeconds, (hand, t) =>
            {
                // An unpulled hand stands 120 along the drag's direction, and a full pull takes it
                // to 120 on the other side.
                finger.Offset = new Vector2(14, -66) + Maths.Direction(DragAngle) * HandTravel * (0.5f - Pull(t));
                finger.Zoom = t is >= Pressed and < Released ? 0.88f : 1;
                // Without a player the comparison with true fails, so the hand stays visible.
                hand.Alpha = CharacterManager.instance.GetMyPlayer()?.IsUpperAniBowBack() == true ? 0 : 1;
            });
    }

    Element Circle()
    {
        var ring = Kit.Icon(Art + "circle", 230).As(out Image sweep);
        sweep.FillMode = FillMode.Clockwise;
        var medal = Kit.Group(
            Kit.Rays(520).Popping(0.25f),
            ring,
            Kit.Icon("Sprites/Icons/check", 130).Popping(0.25f),
            Kit.Text(BattleText.WellDone, Lettering.Huge.Gold).At(0, -150).Popping(0.3f));
        // The moment is a share of the 1.7 seconds: the ring is full after 0.34 seconds, and the
        // medal fades from about 1.45 seconds to the end.
        m_circleAnimator = new(new AnimatorState(CircleState, 1.7f, t =>
            (sweep.Fill, medal.Alpha) = (Ease.Out(Maths.Progress(0, 0.2f, t)), 1 - Maths.Progress(0.85f, 1, t))))
        {
            Initial = CircleState,
        };
        return Kit.Group(medal).With(m_circleAnimator);
    }
}
