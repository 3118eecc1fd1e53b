/*
 * Builds cheat lines, sends them and applies the line that comes back to the local data. CheatLine
 * cuts the three numbers down to those that the word takes. PacketHandlerCheatAck splits the
 * answer at its spaces, picks a case by the word and the number of values, and raises the event
 * for what changed. Numbers are written and read with the invariant culture, so the player's
 * language settings do not alter them.
 */
using System.Globalization;

namespace Tavrin.Game;

// A cheat is a line of one word and up to three numbers. The server answers with the line that it applied.
public sealed partial class ClientNetwork
{
    public void RequestCheat(string type, int value1, int value2, int value3, bool isShowLoading)
    {
        // This one word does not become a cheat line but goes out as a friend_clova_send message,
        // and the three values are not used.
        var packet = type == "testcode"
            ? Packet(Messages.friend_clova_send, new("1234"))
            : Packet(Messages.cheat, new(CheatLine(type, [value1, value2, value3])));
        SendAndWait(packet, isShowLoading);
    }

    /// <summary>
    /// Keeps the first values that the word has use for: "stageclear" with 3, 5 and 0 gives
    /// "stageclear 3 5", and "gold" with 100, 0 and 0 gives "gold 100". A word that is not listed
    /// has no count, so neither it nor its numbers are put in the line.
    /// </summary>
    static string CheatLine(string word, int[] values)
    {
        int? valueCount = word switch
        {
            "arrowdeckallclear" or "buffclearall" or "missionclear" or "clovareset" or "skillreset" or "freeboxreset"
                or "stagetimereset" => 0,
            "ruby" or "gold" or "level" or "exp" or "starpoint" or "dropitem" or "buffcreate" or "buffclear" or "ai"
                or "attendance" or "clova" or "stageticket" => 1,
            "stageclear" => 2,
            "arrow" or "bow" or "quiver" or "character" or "pet" or "rune" or "mail" => 3,
            _ => null,
        };
        return valueCount is { } count
            ? string.Join(' ', [word, .. values[..count].Select(value => value.ToString(CultureInfo.InvariantCulture))])
            : "";
    }

    void AddCheatHandlers() => OnAwaited(Messages.cheat, PacketHandlerCheatAck);

    /// <summary>Mirrors the changes that it knows; the others reach the client with the next answer that carries them.</summary>
    void PacketHandlerCheatAck(ReceivePacket packet)
    {
        string[] words = Messages.cheat.ReadAnswer(packet).Value.Split(' ');
        // Each pattern asks for the word and at least the values that its case reads, so Value
        // stays within the array. A line that is too short, or whose word has no case, changes
        // nothing here; further values are ignored.
        switch (words)
        {
            case ["arrowdeckallclear", ..]:
                Data.ClearArrowDeckAll();
                Raise(UIEventType.RefreshArrowDeck);
                break;
            case ["ai", _, ..]:
                Data.m_aiLevel = (byte)Value(1);
                break;
            case ["ruby", _, ..]:
                Grant(ItemType.Ruby, ref Data.m_ruby, UIEventType.RefreshRuby);
                AudioSystem.PlayBuyRuby();
                break;
            case ["gold", _, ..]:
                Grant(ItemType.Gold, ref Data.m_gold, UIEventType.RefreshGold);
                break;
            case ["starpoint", _, ..]:
                Data.m_starPoint = Value(1);
                Raise(UIEventType.RefreshStarPoint);
                break;
            case ["clova", _, ..]:
                Data.m_clovaPoint = Value(1);
                Raise(UIEventType.RefreshClova);
                break;
            case ["level", _, ..]:
                m_playerMe.level = (ushort)Value(1);
                Raise(UIEventType.RefreshPlayer);
                break;
            case ["exp", _, ..]:
                m_playerMe.exp = (uint)Value(1);
                Raise(UIEventType.RefreshPlayer);
                break;
            case ["arrow", _, _, _, ..]:
                // InitArrowData runs on the item that Own returns, before the event lets the
                // screens read it. Runes follow the same order.
                Own(Data.m_listArrow).InitArrowData();
                Raise(UIEventType.RefreshArrow);
                break;
            case ["bow", _, _, _, ..]:
                Own(Data.m_listBow);
                Raise(UIEventType.RefreshBow);
                break;
            case ["quiver", _, _, _, ..]:
                Own(Data.m_listQuiver);
                Raise(UIEventType.RefreshQuiver);
                break;
            case ["pet", _, _, _, ..]:
                FollowPetLevel(Own(Data.m_listPets));
                Raise(UIEventType.RefreshPet);
                break;
            case ["character", _, _, _, ..]:
                Own(Data.m_listCharacters);
                Raise(UIEventType.RefreshCharacter);
                break;
            case ["rune", _, _, _, ..]:
                Own(Data.m_listRune).InitRuneData();
                Raise(UIEventType.RefreshRune);
                break;
        }

        // Index 0 is the word itself, so the values start at 1.
        int Value(int index) => int.Parse(words[index], CultureInfo.InvariantCulture);

        void Grant(ItemType currency, ref int total, UIEventType changed)
        {
            // The answer holds the new total, while the popup shows the difference: with 300
            // rubies, "ruby 500" shows a gain of 200 and leaves 500. The total is passed by
            // reference, so the field in Data is already changed when the event is raised.
            int gain = Value(1) - total;
            total += gain;
            UI.ShowRewardPopup(currency, gain);
            Raise(changed);
        }

        T Own<T>(List<T> owned) where T : OwnedItemData, new()
        {
            // The values are the id, the count and the level, in that order: "arrow 7 20 3" is
            // arrow 7, 20 of them, at level 3.
            var item = new T { id = (uint)Value(1), count = (uint)Value(2), level = (ushort)Value(3) };
            owned.Refresh(item);
            owned.AddIfNew(item);
            return item;
        }
    }
}
