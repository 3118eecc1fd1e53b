/*
 * Lists work to be done at launch, each step with its name, its reason, its moment and the action
 * itself. Building the list runs none of the actions; they are static lambdas, so they capture no
 * state.
 */
namespace Tavrin.Game;

/// <summary>What the game itself makes ahead, beside the engine's steps.</summary>
public static class GamePreparations
{
    public static IReadOnlyList<Preparation> Steps { get; } =
    [
        Preparation.Once(
            "the logo's dancer",
            "The skeleton that the logo shows, read while the window opens rather than in the first frame.",
            Moment.Launch, static _ => SkeletonData.Find(ContentFolder.Shipped, SceneLogo.Dancer)),
        Preparation.Once(
            "the saved records' JSON",
            "The code that turns each kind of saved record into JSON and back, which a first start's first writes would compile.",
            Moment.Launch, static _ => SaveFile.Prepare()),
    ];
}
