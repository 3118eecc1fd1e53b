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
        foreach (var (place, arrow) in filled)
            arrows[place] = arrow;
        return arrows;
    }

    public static void Put(Transaction db, Account owner, int deck, int place, int arrow) =>
        db.Execute("REPLACE INTO DeckPlaces (Account, Deck, Place, Arrow) VALUES (@Id, @deck, @place, @arrow)", new { owner.Id, deck, place, arrow });

    public void Map(Router router)
    {
        router.Map(pid.arrow_list_req, List);
        router.Map(pid.arrow_deck_select_req, request => request.Answer.Write(request.Me.Deck = ReadDeck(request)));
        router.Map(pid.arrow_equip_req, Equip);
    }

    static void List(Request request)
    {
        var (db, me, answer) = (request.Db, request.Me, request.Answer);
        answer.Write(Inventory.All(db, me, GachaRewardType.Arrow)).Write(me.Deck);
        for (int deck = 0; deck < GlobalValues.arrow_deck_count; deck++)
            answer.WriteEach(Get(db, me, deck), answer.Write);
    }

    static void Equip(Request request)
    {
        int arrow = Inventory.ReadOwned(request, GachaRewardType.Arrow).Id;
        byte deck = ReadDeck(request), place = request.Body.ReadByte();
        Refusal.Unless(place < GlobalValues.arrow_deck_size);
        Refusal.If(Get(request.Db, request.Me, deck).Contains(arrow), error_code.cannot_equip_same_arrow);

        Put(request.Db, request.Me, deck, place, arrow);
        request.Answer.Write(arrow).Write(deck).Write(place);
    }

    static byte ReadDeck(Request request) =>
        request.Body.ReadByte() is < GlobalValues.arrow_deck_count and var deck
            ? deck
            : throw new Refusal(error_code.invalid_request);
}
