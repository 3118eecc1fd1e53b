namespace Tavrin.Game;

public sealed partial class UIQuiverAndArrow
{
    /// <summary>To be put behind a <see cref="UICharacter"/>, at the same place.</summary>
    public Element Build() => Kit.Group(
        Kit.Group(
            Kit.Group().Sized(0).Named("ImageQuiverBack").With(new SpriteView(""), out m_imageQuiverBack),
            Arrow(1, lean: 9, reach: 112), Arrow(3, lean: -9, reach: 112),
            Arrow(0, lean: 17, reach: 74), Arrow(4, lean: -17, reach: 74), Arrow(2, lean: 0, reach: 76),
            Kit.Group().Sized(0).Named("ImageQuiverFront").With(new SpriteView(""), out m_imageQuiverFront))
            .Sized(0).At(-35, HipBaseline + 2).Turned(66).Scaled(0.5f)).Sized(0);

    // The icons point up and to the right; here they stand tip upwards, fanned out so that each kind shows.
    Element Arrow(int slot, float lean, float reach) =>
        Kit.Group(Kit.Icon(out m_imageArrows[slot], 100).At(0, reach).Turned(45).Named($"ImageArrow{slot + 1}").Hidden())
            .Sized(0).At(0, -14).Turned(lean);
}
