namespace Tavrin.Game;

public sealed partial class Global
{
    [Template(Template)]
    SceneObject Build() => new SceneObject().With(Transition());

    /// <summary>
    /// Two doors that slam shut under a seal, and swing open again. Shut, they hide the whole screen, and the next scene's
    /// pictures are made behind them.
    /// </summary>
    Element Transition()
    {
        const float SealFrom = 0.7f;
        var (left, right) = (Door(Anchors.Right), Door(Anchors.Left));
        var seal = Kit.Icon("Sprites/Kit/round_wood", 260).With(Kit.Icon("Sprites/Icons/bow", 150));
        var layer = new CanvasLayer(ScreenOrder.Transition) { PreparesBeneath = true };
        transitionAnimator = new Animator(new(TransitionStart, 0.6f, Close), new(TransitionEnd, 0.45f, t => Close(1 - t)))
        {
            InRealTime = true,
        };
        return Kit.Group(Kit.Row(0, left, right), seal).With(layer, new Control(), transitionAnimator);

        void Close(float t)
        {
            float gap = World.Current.Canvas.Size.X / 2 * (1 - Ease.InOut(Maths.Progress(0, SealFrom, t)));
            (left.Offset, right.Offset) = (new Vector2(-gap, 0), new Vector2(gap, 0));
            seal.Zoom = Ease.Overshoot(Maths.Progress(SealFrom, 1, t));
            layer.Covers = gap <= 0;
        }

        static Element Door(Vector2 edge) => Kit.Wall().Clipped().With(
            Kit.Block(Palette.Ink).Wide(46).Pin(edge),
            Kit.Block(Palette.Wood).Wide(24).Pin(edge, 16),
            Kit.Block(Palette.Brass).Wide(9).Pin(edge, 3));
    }
}
