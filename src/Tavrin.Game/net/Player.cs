namespace Tavrin.Game.Net;

/// <summary>One side of an online battle as the server describes it. The two records are reused for every battle.</summary>
public sealed class Player
{
    /// <summary>An unchanged move is repeated a few times, so that the other side comes to rest at the same spot.</summary>
    const int MaxMoveRepeats = 9;

    /// <summary>More arrows than the fullest quiver holds: the lists and records of a quiver are made this large ahead.</summary>
    public const int QuiverRoom = 16;

    public int countryCode;
    public uint playerID;
    public string nickname = "";
    public ushort level;
    public uint rank;
    public uint rankPoint;
    public uint exp;
    public uint winningStreak;
    public byte portraitID;
    public uint characterID;
    public uint selectedBowID;
    public uint selectedQuiverID;
    public uint selectedPetID;
    public uint selectedPetLevel = 1;
    public readonly uint[] arrowDeck = new uint[GlobalValues.arrow_deck_size];

    /// <summary>The entries of <see cref="arrowData"/> that count: an empty announcement leaves the old arrows behind.</summary>
    public byte initArrowCount;

    public List<ArrowDataInPvP> arrowData = [];

    /// <summary>The entries of <see cref="stats"/> that count.</summary>
    public byte statCount;

    /// <summary>Entry i is the stat of type i + 1.</summary>
    public float[] stats = [];

    public bool isLeft = true;
    public float xPos = 1, yPos = 2;

    /// <summary>The move stick.</summary>
    public float dirX = 3, dirY;

    public readonly BowDir bowDir = new();
    public readonly ArrowPos arrowPos = new();

    // The move that was sent last, and how often it has come again since.
    float OldxPos, OldyPos, OlddirX, OlddirY;
    readonly BowDir OldbowDir = new();
    int IsAnyMoveFalseCount;

    // A battle hands out many quivers: their records are kept for the next one. An arrow takes its kind from a record only
    // when it is made, so a record may be written over afterwards.
    readonly List<ArrowDataInPvP> m_quiver = new(QuiverRoom), m_quiverRecords = new(QuiverRoom);

    public Player()
    {
        while (m_quiverRecords.Count < QuiverRoom)
            m_quiverRecords.Add(new());
    }

    public Vector2 Position
    {
        get => new(xPos, yPos);
        set => (xPos, yPos) = (value.X, value.Y);
    }

    public Vector2 Direction
    {
        get => new(dirX, dirY);
        set => (dirX, dirY) = (value.X, value.Y);
    }

    /// <summary>The move as it goes on the wire.</summary>
    public Movement Move
    {
        get => new(Position, Direction, bowDir.Value);
        set => (Position, Direction, bowDir.Value) = (value.Position, value.MoveStick, value.BowStick);
    }

    /// <summary>A shot as it goes on the wire.</summary>
    public ShotPose Shot
    {
        get => new(arrowPos.Value, Position, bowDir.Value);
        set => (arrowPos.Value, Position, bowDir.Value) = (value.ArrowPosition, value.Position, value.BowDirection);
    }

    /// <summary>
    /// What an opponent's description is read from: the fields that keep their values when the frame runs short. The
    /// equipment, the deck and the country are read afresh.
    /// </summary>
    public OpponentRecord Held => new()
    {
        Player = playerID,
        Nickname = nickname,
        Showcase = new() { Portrait = portraitID, Country = "", Rank = rank, Points = rankPoint, Level = level },
        Streak = winningStreak,
    };

    /// <summary>Reads the description of an opponent.</summary>
    public void ReadFrom(ReceivePacket packet) => Take(packet.Read(Held));

    /// <summary>
    /// Takes the description of an opponent, read as part of a message that started from <see cref="Held"/>. False: its stats
    /// were not all numbers, and were not taken.
    /// </summary>
    public bool Take(OpponentRecord opponent)
    {
        (playerID, nickname, characterID) = (opponent.Player, opponent.Nickname, opponent.Character.Id);
        TakeArrows(opponent.Arrows);
        bool isSound = TakeStats(opponent.Stats);

        var showcase = opponent.Showcase;
        (portraitID, countryCode) = (showcase.Portrait, PacketRecords.ParseCountryCode(showcase.Country));
        (selectedBowID, selectedQuiverID, selectedPetID) = (showcase.Bow.Id, showcase.Quiver.Id, showcase.Pet.Id);
        (rank, rankPoint, level) = (showcase.Rank, showcase.Points, showcase.Level);
        for (int place = 0; place < arrowDeck.Length; place++)
            arrowDeck[place] = showcase.Deck[place].Id;
        winningStreak = opponent.Streak;
        return isSound;
    }

    /// <summary>Takes a battle quiver that a message has brought.</summary>
    public void TakeArrows(List<BattleArrow> arrows)
    {
        int filled = Refill(arrows.Count);
        for (int i = 0; i < filled; i++)
            arrowData[i].Take(arrows[i]);
    }

    /// <summary>Makes ready the records of a quiver of <paramref name="count"/> arrows, and gives how many to fill.</summary>
    int Refill(int count)
    {
        initArrowCount = (byte)count;
        if (count == 0)
            return 0;

        while (m_quiverRecords.Count < count)
            m_quiverRecords.Add(new());
        m_quiver.Clear();
        for (int i = 0; i < count; i++)
            m_quiver.Add(m_quiverRecords[i]);
        arrowData = m_quiver;
        return count;
    }

    /// <summary>
    /// Takes the stats; none leave the old ones behind, and so do stats that are not all numbers, since an archer made of
    /// them stands nowhere and blacks out the field. False: they were such.
    /// </summary>
    public bool TakeStats(List<float> values)
    {
        if (!AreNumbers(values))
            return false;
        statCount = (byte)values.Count;
        if (statCount > 0)
            stats = [.. values];
        return true;
    }

    public static bool AreNumbers(List<float> values)
    {
        foreach (float value in values)
        {
            if (!float.IsFinite(value))
                return false;
        }
        return true;
    }

    public void ReadMoveInfo(ReceivePacket packet) => Move = packet.Read(Move);
    public void ReadArrowShotInfo(ReceivePacket packet) => Shot = packet.Read(Shot);
    public void ReadPlayerPos(ReceivePacket packet) => Position = packet.Read(new Spot(Position)).Position;
    public void ReadArrowBodyPos(ReceivePacket packet) => arrowPos.ReadFrom(packet);
    public void WriteMoveInfo(SendPacket packet) => packet.Write(Move);
    public void WriteArrowShotInfo(SendPacket packet) => packet.Write(Shot);
    public void WriteArrowBodyInfo(SendPacket packet) => arrowPos.WriteTo(packet);
    public void WritePlayerPos(SendPacket packet) => packet.Write(new Spot(Position));

    /// <summary>Whether the current move is worth sending. Asking counts as sending it.</summary>
    public bool isChangeMovePosition()
    {
        var move = (xPos, yPos, dirX, dirY, bowDir.Value);
        IsAnyMoveFalseCount = move == (OldxPos, OldyPos, OlddirX, OlddirY, OldbowDir.Value) ? IsAnyMoveFalseCount + 1 : 0;
        (OldxPos, OldyPos, OlddirX, OlddirY, OldbowDir.Value) = move;
        return IsAnyMoveFalseCount <= MaxMoveRepeats;
    }

    public float GetStats(int index) => stats.GetValuet(index, 0);

    public string GetBowSkin() => TemplateManager.instance.FindBowTemplate((int)selectedBowID)?.skin ?? "";

    public string GetMaxArrowSkin() => GetMaxArrowSkin(arrowData.Select(arrow => arrow.arrowID));

    /// <summary>A figure shows off its best arrow, which is the one with the highest id.</summary>
    public static string GetMaxArrowSkin(IEnumerable<uint> arrowIDs) =>
        TemplateManager.instance.FindArrowTemplate(arrowIDs.Select(id => (int)id).Append(0).Max())?.skin ?? "";
}
