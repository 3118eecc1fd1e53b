/*
 * Lays out each stage as one arm of a switch over its number. The arms run on the StageObject
 * itself, so besides returning a tree of pieces they fill its fields: Field sets the camera size
 * and the archer's mark, the scoring piece sets m_target, and Lift, Cart and Balloon set the
 * movement. A stage therefore takes one scoring piece, as a second would overwrite those fields.
 */
using static Tavrin.Game.Props;

namespace Tavrin.Game;

// The twenty stages. Each new idea comes alone first; the later ones combine them, farther off and with smaller targets.
public sealed partial class StageObject
{
    /// <summary>
    /// Camera sizes for Field. Near shows 5.5 * 16/9, about 9.8 units either side of 0, which puts
    /// the archer at 3.6 - 9.8 = -6.2; Farthest puts the archer at about -11.5.
    /// </summary>
    const float Near = 5.5f, Middle = 6.5f, Far = 7.5f, Farthest = 8.5f;
    /// <summary>
    /// Scales for the scoring piece, collider included: a disc 1.7 high is left with about 1.28 at
    /// Small and 1.02 at Tiny.
    /// </summary>
    const float Small = 0.75f, Tiny = 0.6f;

    /// <summary>
    /// The last arm takes 20 and any number not listed. Heights of stacked pieces are matched by
    /// hand: the easel at 5.5 in stage 12 stands on five courses and a battlement, so changing the
    /// tower means changing both. In a Mirrored stage x is written as if unmirrored, and 9.5 ends
    /// up at -9.5.
    /// </summary>
    [Template("Prefabs/Stage_{0}", Count = 20)]
    SceneObject Build(int stage) => stage switch
    {
        1 => Field(Near, Easel(4, scale: 1.2f)),
        2 => Field(Middle, Mast(7.5f, 4.2f)),
        3 => Field(Middle, Crates(0.5f, 1, 2, 1), Easel(8)),
        4 => Field(Middle, Lift(7.5f, 1.4f, 5.4f, speed: 1.1f)),
        5 => Field(Middle, Tower(2, 6, window: 2..5), Mast(8, 2.8f)),
        6 => Field(Far, Crates(-0.5f, 1, 2), Cart(5, 10.5f, speed: 1.8f)),
        7 => Field(Middle, Shield(3.5f, 1.3f, 4.8f, speed: 2), Crates(7.8f, 1), Easel(7.7f, y: CrateSize)),
        8 => Field(Far, Decoy(3, 1.6f), Decoy(5.5f, 5.4f), Decoy(7, 1.9f), Mast(10, 3.4f)),
        9 => Field(Far, Hornet(1, 4, 2.5f, 6), Hornet(3, 6.5f, 2, 6), Balloon(new(9.5f, 2), new(9.5f, 6), speed: 1.3f)),
        10 => Field(Near, Apple(6)),
        11 => Mirrored(Far, Tower(3, 4), Easel(9.5f, scale: 1.1f, lean: 35)),
        12 => Field(Farthest, Crates(1, 1, 2, 3), Tower(11.5f, 5), Easel(11.4f, y: 5.5f, Small)),
        13 => Field(Middle, Crates(3.6f, 1, 1), Chest(4.2f, CrateSize), Decoy(7, 5.5f), Mast(8.5f, 3.2f, Small)),
        14 => Mirrored(Far, Tower(0, 7, window: 3..5), Tower(5, 6, window: 3..5), Mast(10, 2.4f, Small)),
        15 => Field(Farthest, Decoy(2, 2.2f), Decoy(4, 6), Balloon(new(7, 2), new(12, 7), speed: 2.6f, Small)),
        16 => Field(Far, Windmill(3.5f, 3.6f, seconds: 7), Mast(10, 4.2f, Small)),
        17 => Field(Far, Chest(-2), Shield(3, 1.5f, 6, speed: 3.2f), Hornet(5, 8, 3.5f, 6), Cart(6.5f, 11, speed: 2.2f, Small)),
        18 => Field(Far, Crates(2.8f, 2, 3), Easel(7.8f, scale: 1.1f, lean: 50), Crates(10, 3, 1)),
        19 => Field(Far, Windmill(1.5f, 3, seconds: 5.5f), Crates(5.6f, 2), Hornet(5, 8, 4, 6), Apple(10)),
        _ => Field(Farthest,
            Chest(-3), Shield(1, 2.5f, 7, speed: 2.6f), Tower(6, 8, window: 4..7), Hornet(8, 10, 3, 7, speed: 4),
            Lift(11.8f, 2, 6, speed: 2, Tiny)),
    };
}
