namespace Tavrin.Game;

public sealed partial class UIQuiverAndArrow
{
    /// <summary>To be put behind a <see cref="UICharacter"/>, at the same place.</summary>
    public Element Build() => Kit.Group(
        Kit.Group(
            Kit.Group().Sized(0).Named("ImageQuiverBack").With(new SpriteView(""), out m_imageQuiverBack),
            Arrow(0, lean: 17, height: 66), Arrow(4, lean: -17, height: 66),
            Arrow(1, lean: 9, height: 90), Arrow(3, lean: -9, height: 90), Arrow(2, lean: 0, height: 70),
            Kit.Group().Sized(0).Named("ImageQuiverFront").With(new SpriteView(""), out m_imageQuiverFront))
            .Sized(0).At(-35, HipBaseline + 2).Turned(66).Scaled(0.5f)).Sized(0);

    // The icons point up and to the right; here they stand tip upwards, fanned out so that each kind shows.
    Element Arrow(int slot, float lean, float height) =>
        Kit.Icon(out m_imageArrows[slot], 112).At(-lean * 2, height).Turned(45 + lean).Named($"ImageArrow{slot + 1}").Hidden();
}
