/*
 * Adds to SendPacket the layouts of pieces, arrows, stats and the showcase, the larger ones built
 * from the smaller. Values go out in the order of the calls and the argument's type picks the
 * overload, so reordering calls or dropping a cast changes what the client has to read.
 */
using Tavrin.Server.Social;

namespace Tavrin.Server.Equipment;

/// <summary>Equipment on the wire.</summary>
static class EquipmentPackets
{
    extension(SendPacket packet)
    {
        public SendPacket Write(Piece piece) => packet.Write(piece.Id).Write(piece.Count).Write((ushort)piece.Level);

        public SendPacket Write(IEnumerable<Piece> pieces) => packet.WriteList(pieces, piece => packet.Write(piece));

        // An arrow goes out without a count, so its layout is not interchangeable with a Piece's.
        public SendPacket Write(Arrow arrow) => packet.Write(arrow.Id).Write((ushort)arrow.Level);

        public SendPacket Write(IEnumerable<Arrow> quiver) => packet.WriteList(quiver, arrow => packet.Write(arrow));

        public SendPacket Write(Stats stats) => packet.WriteList(stats.Values, packet.Write);

        /// <summary>What a profile and an opponent's record have in common.</summary>
        public SendPacket WriteShowcase(Account player, Loadout loadout, Standing today) =>
            packet.Write(player.Portrait).WriteCountry(player).Write(loadout.Bow).Write(loadout.Quiver).Write(loadout.Pet)
                .Write(today.Rank).Write(today.Points).Write(player.Level)
                .WriteEach(loadout.Deck, piece => packet.Write(piece))
                .WriteEach(loadout.Skills, packet.Write);
    }
}
