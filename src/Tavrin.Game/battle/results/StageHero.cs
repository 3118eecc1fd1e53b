/*
 * Builds the player's archer in the given animation, standing on a shadow in front of the backdrop
 * it is handed.
 */
namespace Tavrin.Game;

/// <summary>The player's hero beside the result of a stage, cheering or downcast.</summary>
static class StageHero
{
    const float Scale = 1.85f, Floor = 30;

    public static Element Build(string animation, params IEnumerable<Element> backdrop)
    {
        var archer = CharacterManager.instance.GetMyPlayer();
        var figure = new SkeletonView("Skeletons/archer", animation: animation);
        // Without a player's archer the figure still wears skin_1, but gets no bow skin.
        figure.Wear(archer?.GetSkinName() ?? "skin_1", archer?.GetBowSkin());
        return Kit.Group(backdrop).Wide(400).At(-30, 0).With(
            Kit.Shadow(260).Pin(Anchors.Bottom, y: Floor - 34),
            new Element().Sized(0).Pin(Anchors.Bottom, y: Floor).Scaled(Scale).With(figure));
    }
}
