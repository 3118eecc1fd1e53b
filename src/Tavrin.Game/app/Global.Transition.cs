/*
 * Drives the doors that Transition builds: PlayTransitionStart shows and shuts them,
 * PlayTransitionEnd swings them open. The animator finds its clips by the two names here.
 */
namespace Tavrin.Game;

public sealed partial class Global
{
    const string TransitionStart = "TransitionStart";
    const string TransitionEnd = "TransitionEnd";

    Animator transitionAnimator = null!;

    public void ShowTransition() => transitionAnimator.SetActive(true);

    public void HideTransition() => transitionAnimator.SetActive(false);

    /// <summary>Starts to cover the screen, and blocks the pointer at once.</summary>
    public void PlayTransitionStart()
    {
        ShowTransition();
        World.Current.Canvas.Focus?.Blur();
        // A repeated call leaves the closing clip alone, as playing it again would start the doors
        // from open.
        if (transitionAnimator.Current?.Name != TransitionStart)
            transitionAnimator.Play(TransitionStart);
    }

    public void PlayTransitionEnd() => transitionAnimator.Play(TransitionEnd);
}
