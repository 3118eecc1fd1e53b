/*
 * Builds the three steps and records each one's rank, hero, flag and name in m_steps. Show later
 * picks rows by that rank, so the order of building does not decide who stands where.
 */
namespace Tavrin.Game;

public sealed partial class RankingPodium
{
    /// <summary>
    /// A step is 184 wide, so the outer two, 178 from the middle, reach 270 to either side and fill
    /// the 540.
    /// </summary>
    public Element Build() => Kit.Group(
        Place(rank: 2, x: -178, height: 172),
        Place(rank: 3, x: 178, height: 144),
        Place(rank: 1, x: 0, height: 214)).Sized(540, 0);

    Element Place(int rank, float x, float height)
    {
        var place = Kit.Podium(rank,
            Kit.Group().Sized(0).Pin(Anchors.Top, 0, 14).Scaled(rank == 3 ? -1.05f : 1.05f, 1.05f)
                .With(new SkeletonView("Skeletons/archer"), out var hero).With(new EyeBlink()),
            Kit.Icon(out var flag, 180).Pin(Anchors.Top, 0, -184).Bobbing(5, seconds: 2 + rank * 0.3f),
            Kit.Icon(PopupRankingCellView.MedalSprite(rank), height * 0.44f).At(0, 10),
            Kit.Excerpt(out var name, Lettering.Small.Player).Aligned(Anchors.Center).Inset(10, 0).Pin(Anchors.Bottom, 0, 10));
        m_steps.Add(new(rank, hero, flag, name));
        return place.Sized(184, height).Pin(Anchors.Bottom, x);
    }
}
