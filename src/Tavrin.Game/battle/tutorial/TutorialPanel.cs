namespace Tavrin.Game;

/// <summary>The board that explains a step of the tutorial, with a little archer and the controls acting it out.</summary>
public sealed partial class TutorialPanel(Action onSkip, Action onLobby) : Component, IView
{
    const string OpenState = "Tutorial_Open", CloseState = "Tutorial_Close", CircleState = "CirclePlay";
    const float LessonSeconds = 1.8f;

    /// <summary>The moments of a lesson at which its key or mouse button goes down and comes up.</summary>
    const float Pressed = 0.12f, Released = 0.72f;

    static readonly Lesson[] Lessons =
    [
        new("Forward", Key.D, AniType.Run),
        new("Back", Key.A, AniType.RunBack),
        new("Jump", Key.W, AniType.Jump),
        new("Crouch", Key.S, AniType.CrouchIdle),
        new("PickUp", Key.S, AniType.CrouchIdle),
        new("Shoot", Key: null, AniType.Stand),
    ];

    public Element m_btnSkip = null!, m_btnLobby = null!, m_hand = null!;

    readonly List<Element> m_pips = [];
    readonly List<(Key Key, Element Lit)> m_keys = [];
    Animator m_animator = null!, m_circleAnimator = null!;
    Label m_textTitle = null!, m_textInfo = null!;
    Element m_toast = null!, m_keyboard = null!, m_mouse = null!, m_mouseButton = null!, m_drag = null!, m_loot = null!;
    SkeletonView m_figure = null!;
    int m_step;

    public void Open(TemplateTutorial row)
    {
        (m_step, m_textTitle.Text, m_textInfo.Text) = (row.id, Texts.Get(row.text_title), Texts.Get(row.text_info));
        ShowProgress(m_step - 1);
        m_figure.Wear("skin_1", "bow/bow_1", m_step == TutorialObject.ShootStep ? "arrow/arrow_1" : "arrow/arrow_0");
        if (Array.Find(Lessons, lesson => lesson.Name == row.ani) is { } next)
            Demonstrate(next, 0);
        Play(OpenState);
    }

    public void Play(string state) => m_animator.Play(state);

    public void Praise()
    {
        ShowProgress(m_step);
        EffectManager.Restart(m_circleAnimator.Object);
    }

    public void Close() => Play(CloseState);

    /// <summary>How far the hand or the mouse has been pulled at a moment of the lesson; after the release it returns.</summary>
    static float Pull(float moment) =>
        Ease.InOut(Maths.Progress(Pressed, 0.5f, moment)) - Ease.InOut(Maths.Progress(0.85f, 1, moment));

    void ShowProgress(int stepsDone)
    {
        foreach (var (index, pip) in m_pips.Index())
            pip.SetActive(index < stepsDone);
    }

    void Demonstrate(Lesson lesson, float moment)
    {
        bool isDown = moment is >= Pressed and < Released, usesMouse = lesson.Key is null;
        m_keyboard.SetActive(!usesMouse);
        foreach (var (key, lit) in m_keys)
            lit.SetActive(isDown && key == lesson.Key);

        m_drag.SetActive(usesMouse);
        m_mouseButton.SetActive(isDown);
        m_mouse.Offset = Maths.Direction(DragAngle) * MouseTravel * (0.5f - Pull(moment));
        m_loot.SetActive(lesson.Name == "PickUp" && moment < 0.4f);

        float leap = lesson.Pose == AniType.Jump ? float.SinPi(Maths.Progress(Pressed, Released, moment)) : 0;
        float stride = lesson.Pose switch { AniType.Run => 1, AniType.RunBack => -1, _ => 0 };
        float walked = Maths.Progress(Pressed, Released, moment) - 0.5f;
        m_figure.Element.Offset = Stance + new Vector2(stride * walked * 90, leap * 30);
        Hold(0, isDown ? lesson.Pose : AniType.Stand);
        Hold(1, !usesMouse || moment < Pressed ? AniType.StandUpperBow
            : isDown ? AniType.StandUpperBowBack3
            : AniType.ShootUpperBow);
    }

    void Hold(int track, AniType pose)
    {
        if (m_figure.Playing(track) != AniNames.Of(pose))
            m_figure.Play(AniNames.Of(pose), loop: pose != AniType.ShootUpperBow, track);
    }

    /// <param name="Name">The state that the tutorial table asks for.</param>
    /// <param name="Key">None for the lesson of the mouse.</param>
    sealed record Lesson(string Name, Key? Key, AniType Pose);
}
