/*
 * Keeps the arrow decks in the DeckPlaces table, with rows for filled places only. Get spreads
 * those rows over an array of fixed size and Put writes a single place; other equipment code calls
 * both directly. The requests add the checks: Existing bounds the deck number, and Equip verifies
 * ownership, place and duplicates before it calls Put.
 */
namespace Tavrin.Server.Equipment;

/// <summary>The player's arrows and the three decks that they are put into.</summary>
sealed class Decks : IArea
{
    /// <summary>The arrow ids by place, with 0 for an empty one.</summary>
    public static int[] Get(Transaction db, Account owner, int deck)
    {
        var arrows = new int[GlobalValues.arrow_deck_size];
        var filled = db.Query<(int, int)>(
            "SELECT Place, Arrow FROM DeckPlaces WHERE Account = @Id AND Deck = @deck", new { owner.Id, deck });
        // The stored place is used as an index, so it must lie below arrow_deck_size.
        foreach (var (place, arrow) in filled)
            arrows[place] = arrow;
        return arrows;
    }

    /// <summary>
    /// Checks nothing itself: the caller answers for the range of deck and place and for the
    /// player's owning the arrow.
    /// </summary>
    public static void Put(Transaction db, Account owner, int deck, int place, int arrow) =>
        db.Execute("REPLACE INTO DeckPlaces (Account, Deck, Place, Arrow) VALUES (@Id, @deck, @place, @arrow)", new { owner.Id, deck, place, arrow });

    public void Map(Router router)
    {
        router.Map(Messages.arrow_list, (request, _) => List(request));
        // Existing refuses a bad number before the assignment, so the old selection then stays.
        router.Map(Messages.arrow_deck_select, (request, choice) => new(request.Me.Deck = Existing(choice.Value)));
        router.Map(Messages.arrow_equip, Equip);
    }

    static ArrowList List(Request request)
    {
        var (db, me) = (request.Db, request.Me);
        var decks = new List<ArrowDeck>(GlobalValues.arrow_deck_count);
        for (int deck = 0; deck < GlobalValues.arrow_deck_count; deck++)
            decks.Add(new() { Arrows = [.. Array.ConvertAll(Get(db, me, deck), arrow => (uint)arrow)] });
        return new()
        {
            Arrows = new() { Items = Inventory.All(db, me, GachaRewardType.Arrow).ConvertAll(piece => piece.OnWire) },
            SelectedDeck = me.Deck,
            Decks = decks,
        };
    }

    static DeckPlace Equip(Request request, DeckPlace wanted)
    {
        // Requires an owned arrow, so sending 0 does not empty a place.
        int arrow = Inventory.Require(request, GachaRewardType.Arrow, (int)wanted.Arrow).Id;
        byte deck = Existing(wanted.Deck), place = wanted.Place;
        Refusal.Unless(place < GlobalValues.arrow_deck_size);
        // An arrow may be in several decks but once in each. The whole deck is searched, the
        // wanted place included, so moving an arrow within its deck or equipping it again where it
        // lies is refused.
        Refusal.If(Get(request.Db, request.Me, deck).Contains(arrow), error_code.cannot_equip_same_arrow);

        Put(request.Db, request.Me, deck, place, arrow);
        return new((uint)arrow, deck, place);
    }

    static byte Existing(byte deck) => deck < GlobalValues.arrow_deck_count ? deck : throw new Refusal(error_code.invalid_request);
}
